/*
 * Shows the result of a pool game and offers to leave or to play again. OnShow starts the
 * countdown and the prize roll through ShowView, then InitData picks the winner's or the loser's
 * panel and fills the standings. The result comes from the session's mCurPoolCoreResultData and
 * the scores from PoolPointData, which is cleared once they have been shown. The buttons, the back
 * action and the countdown all go through Leave, which quits the game; a new table from the server
 * closes the screen but keeps the session.
 */
using System.Collections;
using System.Globalization;
using gin.game;
using gin.role;

namespace poke;

/// <summary>
/// The end of a pool game: the winner sees the prize roll up, an eliminated player the points that put them out. Both may leave or
/// play again at the same stake, and the screen leaves by itself when its countdown runs out.
/// </summary>
public sealed class poolJiesuanResult_view : UIBase
{
    private const string GemIcon = "Assets/client_res/ui_atlas/common/icon_chip.asset";
    private const string CoinIcon = "Assets/client_res/ui_atlas/cards/coin_small.asset";
    private const float RollDelay = 0.5f;
    private const float LightTurnSeconds = 3;
    private const string CountdownPath = "badge/surplusLabel";

    /// <summary>
    /// The Bind fields start as null and must be filled before OnCreate hands them to the buttons.
    /// </summary>
    [Bind] private readonly Node normalWinNode_tr = null!;
    [Bind] private readonly Node stars_tr = null!;
    [Bind] private readonly Node light_tr = null!;
    [Bind] private readonly Image headImage_img = null!;
    [Bind] private readonly Label normalWinCoins_txt = null!;
    [Bind] private readonly Image icon_coin_tr = null!;
    [Bind] private readonly Node btnLeaveNormalWin_tr = null!;
    [Bind] private readonly Node btnBackNormalWin_tr = null!;
    [Bind] private readonly Node normalLostAndSpWinNode_tr = null!;
    [Bind] private readonly Node btnNewGame_tr = null!;
    [Bind] private readonly Label lose_tip_txt = null!;
    [Bind] private readonly Node btnLeave_tr = null!;
    [Bind] private readonly Label winner_txt = null!;
    [Bind] private readonly Node standing = null!;

    private Tween? surplusTween;
    /// <summary>
    /// The prize in the units shown, handed from InitSurplusTime to the delayed RollWinnings.
    /// </summary>
    private decimal coinTemp;
    /// <summary>
    /// Stays null when the lobby had no stake table at OnShow; NewGame then asks again.
    /// </summary>
    private GameChipsControl? _gameColInfo;

    /// <summary>Whether the final result of the running pool game has been shown.</summary>
    public static bool IsOpen { get; set; }

    /// <summary>
    /// Goes by the kind chosen in the lobby, whereas NewGame also looks at the kind the server
    /// matched.
    /// </summary>
    private static bool IsGems => GameLobby.Instance.mCurChooseGameType == PlayMethodType.Play_PoolGem;

    public override void OnCreate()
    {
        base.OnCreate();
        ButtonWarp.Get(btnBackNormalWin_tr).SetClickFunc(NewGame);
        ButtonWarp.Get(btnLeaveNormalWin_tr).SetClickFunc(Leave);
        ButtonWarp.Get(btnLeave_tr).SetClickFunc(Leave);
        ButtonWarp.Get(btnNewGame_tr).SetClickFunc(NewGame);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_GAME_POOL_NEW_TABLE, NewTable, singleRegist: true);
        IsOpen = true;
        _gameColInfo = StakeTable();
        ShowView();
        InitData();
        // Must follow InitData, whose standings still read these points.
        PoolPointData.Shared.ResetData();
    }

    public override void OnHide()
    {
        base.OnHide();
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_GAME_POOL_NEW_TABLE, NewTable);
    }

    public override void OnRelease()
    {
        base.OnRelease();
        surplusTween?.Kill();
        // Replaces the finished result, so that a later showing in the same session does not read
        // this game's winner.
        Gin13Rummy.Existing?.mCurPoolCoreResultData = new() { winer_id = "" };
    }

    public override void BackBefore() => Leave();

    /// <summary>The floor of the chosen level; none when the lobby has no stake table, or the level is out of range.</summary>
    internal static int Floor(GameChipsControl? stakes, int level) => (stakes, level) switch
    {
        (null, _) => 0,
        (_, 0) => stakes.enterFloorLV0,
        (_, 1) => stakes.enterFloorLV1,
        (_, 2) => stakes.enterFloorLV2,
        (_, 3) => stakes.enterFloorLV3,
        _ => 0,
    };

    /// <summary>The lobby's stake table of the game; when it has none yet, it asks, and the answer is read at the tap.</summary>
    private static GameChipsControl? StakeTable() =>
        GameLobby.Instance.GetGameChipsDataCarry(GameLobby.Instance.mCurChooseGameType, out var stakes) ? stakes : null;

    private void ShowView()
    {
        Node.Active = true;
        InitSurplusTime();
        PopIn();
        icon_coin_tr.Picture = AssetManager.Load<Picture>(IsGems ? GemIcon : CoinIcon);
        // Only the gem picture takes its native size; the coin keeps the size of the layout.
        if (IsGems)
        {
            icon_coin_tr.SetNativeSize();
        }
    }

    /// <summary>The first tick comes at once, so the labels start one below the setting and the screen leaves a second sooner.</summary>
    private void InitSurplusTime()
    {
        var labels = new[] { btnLeave_tr.Require<Label>(CountdownPath), btnLeaveNormalWin_tr.Require<Label>(CountdownPath) };
        var left = GameLobby.Instance.globalCfg?.poolrummy_settle_time ?? 0;
        // Stops the countdown of an earlier showing, or two would run and both could leave.
        surplusTween?.Kill();
        // With a setting of 10 the ticks show 9 down to 0 and the last one leaves after 9 seconds.
        // A setting of 0 still gets one pass, whose tick leaves at once.
        surplusTween = Tween.Sequence().AppendCallback(Tick).AppendInterval(1).Loop(Math.Max(left, 1)).OwnedBy(Node);

        var session = Gin13Rummy.Existing;
        // Without a running game or a result no roll starts, and the counter stays at the 0 that
        // InitData sets.
        if (Gin13Rummy.mIsInGame && session?.mCurPoolCoreResultData is { } pool)
        {
            coinTemp = IsGems ? GameLobby.ChangeNumTwo(pool.winMoney) : pool.winMoney;
            StartRoutine(RollWinnings());
        }

        void Tick()
        {
            left = Math.Max(0, left - 1);
            Array.ForEach(labels, label => label.Text = left.ToString(CultureInfo.InvariantCulture));
            // In the tutorial the countdown stops at 0 and the screen stays open.
            if (left == 0 && !tutorialManager.Instance.IsInTutorial())
            {
                Leave();
            }
        }
    }

    private IEnumerator RollWinnings()
    {
        // The wait also lets InitData, which OnShow calls right after ShowView, set the counter to
        // 0 before the roll begins.
        yield return Wait.Seconds(RollDelay);
        var counter = NumberShowAni.Get(normalWinCoins_txt.Node);
        counter.SetToNum(coinTemp);
        counter.ShowAni(IsGems);
    }

    private void InitData()
    {
        var own = GameLobby.Instance.Player;
        AvatorSetUtil.SetImage(headImage_img, own.headInfo?.icon ?? 0, own.headInfo?.avator, saveImg: false);
        var stars = stars_tr.GetOrAdd<Group>();
        stars.Alpha = 0;
        SingleAnimation.Get(stars_tr).ShowAni(stars.TweenAlpha(1, 1).Loop());
        // One turn takes 3 seconds: t = 0.25 gives a quarter turn. Linear easing and a full circle
        // let the loop restart without a visible jump.
        SingleAnimation.Get(light_tr).ShowAni(Tween.Progress(LightTurnSeconds, Turn).WithEase(Ease.Linear).Loop().OwnedBy(light_tr));
        NumberShowAni.Get(normalWinCoins_txt.Node).InitFromNum(0);

        var pool = Gin13Rummy.Existing?.mCurPoolCoreResultData;
        lose_tip_txt.Text = Localization.Format("TIPS_POOL_LOST", pool?.point ?? 0);
        // With no result at all the player counts as not having won and gets the other panel.
        var won = pool is not null && pool.winer_id == own.roleId;
        normalWinNode_tr.Active = won;
        normalLostAndSpWinNode_tr.Active = !won;
        ShowStandings(pool);

        void Turn(float t) => light_tr.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t * MathF.Tau);
    }

    /// <summary>The eliminated player's view names the winner, or says that the game goes on, and lists the table's scores.</summary>
    private void ShowStandings(PoolUpdate? pool)
    {
        var session = Gin13Rummy.Existing;
        var winner = session?.GetPlayerById(pool?.winer_id);
        // No known winner means that the game still runs for the others, so the text says that it
        // goes on.
        winner_txt.Text = winner is null || pool is null
            ? Localization.GetStr("POOL_RESULT_GOES_ON")
            : Localization.Format("POOL_RESULT_WINNER", NameOf(winner), Prize(pool.winMoney));

        var list = standing.Parent!;
        // Clears the rows of an earlier showing but spares the template, which is cloned below.
        // ToList takes a copy first, because destroying rows changes the children being walked.
        foreach (var row in list.Children.Where(row => row != standing).ToList())
        {
            row.DestroyNow();
        }

        var points = PoolPointData.Shared;
        var seated = session?.mWarpPlayers;
        // Sorting works on a copy, so the session's own order of players stays as it is.
        var players = new WarpPlayer[seated?.Count ?? 0];
        seated?.CopyTo(players, 0);
        // False sorts before true, so the winner comes first and the rest follow by rising points:
        // a winner with 60 stands above rivals with 20 and 101. Without a winner only the points
        // count, and equal points may come in any order.
        Array.Sort(players, (one, other) => Place(one).CompareTo(Place(other)));
        foreach (var player in players)
        {
            var row = standing.Clone(list);
            row.Active = true;
            var isOwn = RoleInfo.Instance.isSelfId(player.RoleId);
            row.Require<Label>("name").Text = isOwn ? Localization.Format("POOL_RESULT_YOU", NameOf(player)) : NameOf(player);
            row.Require<Label>("points").Text = Localization.Format("POOL_RESULT_POINTS", points.GetPoint(player.RoleId));
        }

        (bool, int) Place(WarpPlayer player) => (player != winner, points.GetPoint(player.RoleId));

        static string NameOf(WarpPlayer player) => player.mGamePlayer.info.headInfo?.name ?? "";
    }

    private static string Prize(int amount) =>
        IsGems ? Money.TwoDecimals(amount) : NumberShow.GetShowNumber(amount, showBM: true, showK: false);

    /// <summary>
    /// CloseSelf is passed on as the animation's callback instead of being called here.
    /// </summary>
    private void ClosePage() => PopUIAnimation.Instance.CloseAnimation(Node, CloseSelf);

    private void Leave()
    {
        ClosePage();
        Gin13Rummy.Existing?.QuitGame();
    }

    /// <summary>Back to the lobby, and a new match at the same stake if the balance still covers its floor.</summary>
    private void NewGame()
    {
        var lobby = GameLobby.Instance;
        // The currency, the stakes and the matched kind are read before Leave, so that quitting
        // the game cannot change them.
        var gems = IsGems;
        var stakes = _gameColInfo ??= StakeTable();
        // False also when there is no match info, in which case enterPool101 gets true.
        var wasChips = GinEntryUtil.mMatchInfo?.game_detail?.game_type == (int)PlayMethodType.Play_Pool;
        Leave();
        var balance = gems ? lobby.Player.gem : lobby.Player.gold;
        // A balance equal to the floor is enough: 500 passes a floor of 500. Without a stake table
        // the floor is 0.
        if (balance < Floor(stakes, lobby.mCurPointIndex))
        {
            if (gems)
            {
                // Only a lack of gems leads on to an offer; a lack of coins just gets a message.
                UIManager.OpenKeyBox("TIPS_LACK_GOLD_1", "TIPS_LACK_GEM_2", "BUY_L_05", OfferGems);
            }
            else
            {
                UIManager.OpenKeyBox("TIPS_LACK_GOLD_1", "TIPS_LACK_GOLD_2", "SHARED_16");
            }

            return;
        }

        GinEntryUtil.enterPool101(!wasChips);
    }

    private static void OfferGems()
    {
        if (GameLobby.Instance.mIsRemandCase)
        {
            ComingSoon.TryOpen(ViewNames.Store, 1);
        }
        else
        {
            ComingSoon.Try(nameof(wallet_view), () => wallet_view.OpenView(null));
        }
    }

    /// <summary>
    /// Unlike Leave, this does not quit: the session lives on and enters the new game.
    /// </summary>
    private void NewTable(S2CMsgData data)
    {
        ClosePage();
        Gin13Rummy.Existing?.EnterNewGame();
    }
}
