/*
 * Draws the rows of open matches and carries a tap on a bet button through to the bet.
 * OnCellUpdate fills a row and binds its buttons to the match in it; SetBtnSubmit then checks the
 * balance and either sends the bet at once or opens winningBetTip_view to confirm. Either way, a
 * sent bet sets off PlayMoveMy, which reads the row remembered in nowColTran. The server's answer
 * reaches RefSingleItemData, which swaps the match in its list and asks for the bet records again,
 * and their reply reloads the tab.
 */
using gin.game;

namespace poke;

public sealed partial class winning_goals_view
{
    /// <summary>
    /// Must equal the key that winningBetTip_view writes, or its tick would have no effect here.
    /// </summary>
    private const string BetTipKey = "winningBetTip";
    private const string CoinPath = "Assets/client_res/ui_atlas/cards/coin_small.asset";
    private const string GemPath = "Assets/client_res/ui_atlas/common/icon_diamond.asset";
    private const string CoinPilePath = "Assets/client_res/ui_atlas/cards/bg_table_golds.asset";
    private const string GemPilePath = "Assets/client_res/ui_atlas/cards/bg_table_chip.asset";
    private const float FlightSeconds = 1;

    /// <summary>Whether each row's explanation bubbles, of side A's and side B's closed button, are open.</summary>
    private readonly Dictionary<Node, bool[]> disabledHelpTag = [];

    /// <summary>The row whose bet button was tapped last.</summary>
    private Node? nowColTran;

    private static string Amount(int amount, bool showK = true) => NumberShow.GetShowNumber(amount, showBM: true, showK);

    private static Picture? CurrencyIcon(WinningGoalsItem data) =>
        AssetManager.Load<Picture>(WinningGoalsRules.IsChips(data) ? CoinPath : GemPath);

    /// <summary>Fills a row of the match list.</summary>
    private void OnCellUpdate(Node obj, int index)
    {
        // The lists can be replaced or shortened before the grid's count is set again, so an index
        // past the end hides the row.
        if (index < 0 || index >= mNowShowlist.Count)
        {
            obj.Active = false;
            return;
        }

        obj.Active = true;
        var data = mNowShowlist[index];
        FillHeading(obj, data, "main_title_txt", "main_Kick_off_time_txt");
        // Holds for a moment only: RefTimeAsTrans below writes the countdown over it if at least a
        // second remains.
        obj.Require<Label>("unfinished/startTime").Text = data.matchSystemDate;
        var (a, b) = WinningGoalsRules.GetResultNum(data, isEstimate: true);
        obj.Require<Label>("unfinished/aCoinText").Text = Amount(a);
        obj.Require<Label>("unfinished/bCoinText").Text = Amount(b);
        // Must come before SetBetLimitState, which reads this entry; a fresh pair also closes
        // bubbles left open by the row's former match.
        disabledHelpTag[obj] = [false, false];
        SetHandicapBadge(obj, data);
        SetNomIconType(obj, data);
        RefTimeAsTrans(obj, data);
        SetNominalState(obj, data);
        SetItemOnClick(obj, data);
        SetBetLimitState(obj, data);
        ShowEmblems(obj, data);
    }

    private static void FillHeading(Node obj, WinningGoalsItem data, string title, string kickOff)
    {
        obj.Require<Label>("left/namename").Text = Markup.Escape(data.teamA);
        obj.Require<Label>("right/namename").Text = Markup.Escape(data.teamB);
        obj.Require<Label>("title/" + title).Text = Markup.Escape(data.raceCategory);
        obj.Require<Label>("Kick_off_time/" + kickOff).Text = Markup.Escape(data.matchLocalDate);
    }

    private static void SetHandicapBadge(Node obj, WinningGoalsItem data)
    {
        obj.Require<Label>("left/sign_save2/concede").Text =
            Localization.Format("WG_CONTENT_1", WinningGoalsRules.TenthsText(data.aToConcede));
        obj.Require("left/sign_save2").Active = data.aToConcede != 0;
    }

    private static void SetNomIconType(Node obj, WinningGoalsItem data)
    {
        var pile = AssetManager.Load<Picture>(WinningGoalsRules.IsChips(data) ? CoinPilePath : GemPilePath);
        obj.Require<Image>("unfinished/aCoinText/bg_table_golds").Picture = pile;
        obj.Require<Image>("unfinished/bCoinText/bg_table_golds").Picture = pile;
    }

    private static void SetNominalState(Node obj, WinningGoalsItem data)
    {
        obj.Require("unfinished/btncollection").Active = true;
        obj.Require("unfinished/havebet").Active = false;
        var (icon, stake) = (CurrencyIcon(data), Amount(WinningGoalsRules.GetItemCoin(data)));
        // The open and the closed buttons both get the stake, so SetBetLimitState only has to
        // choose which to show.
        foreach (var button in (string[])["main_btn1_new_tr", "main_btn2_new_tr", "main_btn1_disabled_tr", "main_btn2_disabled_tr"])
        {
            var node = obj.Require("unfinished/btncollection/" + button);
            node.Require<Image>("icon_coin").Picture = icon;
            node.Require<Label>("text").Text = stake;
        }
    }

    private void SetItemOnClick(Node obj, WinningGoalsItem data)
    {
        var buttons = obj.Require("unfinished/btncollection");
        // The side number is part of the button's name. Each closure holds this row's match, so
        // the buttons must be bound again at every fill, or a reused row would bet on its former
        // match.
        for (var side = WinningGoalsRules.SideA; side <= WinningGoalsRules.SideB; side++)
        {
            var info = new WinningGoalsBetItem { roleId = SelfId, raceId = data.raceId, label = data.label, betTarget = side };
            ButtonWarp.Get(buttons.Require($"main_btn{side}_new_tr")).SetClickFunc(() => SetBtnSubmit(obj, data, info));
        }
    }

    /// <summary>Shows the closed buttons in place of the open ones, and lets their bubbles explain why.</summary>
    private void SetBetLimitState(Node obj, WinningGoalsItem data)
    {
        var buttons = obj.Require("unfinished/btncollection");
        int[] forbidden = [data.aForbidBet, data.bForbidBet];
        // Here side counts from 0 while the button names count from 1: side 0 goes with aForbidBet
        // and main_btn1.
        for (var side = 0; side < 2; side++)
        {
            var closed = buttons.Require($"main_btn{side + 1}_disabled_tr");
            closed.Active = forbidden[side] != 0;
            buttons.Require($"main_btn{side + 1}_new_tr").Active = !closed.Active;
            var bubble = closed.Require("help_pop");
            bubble.Active = disabledHelpTag[obj][side];
            // The lambda needs its own copy: the loop variable is shared and would be 2 by the
            // time of a tap, past the end of flags.
            var which = side;
            ButtonWarp.Get(closed.Require("disabledHelp")).SetClickFunc(() =>
            {
                // Looked up at the tap, because OnCellUpdate replaces the array.
                var flags = disabledHelpTag[obj];
                bubble.Active = flags[which] = !flags[which];
            });
        }
    }

    /// <summary>True, with a prompt open, when the player cannot afford the match's stake.</summary>
    private bool BetLimit(WinningGoalsItem data)
    {
        var player = Lobby.Player;
        // A balance equal to the stake is enough: 100 against a stake of 100 passes.
        if (WinningGoalsRules.IsChips(data) ? player.gold >= data.singleBetGold : player.gem >= data.singleBetGem)
        {
            return false;
        }

        var chips = WinningGoalsRules.IsChips(data);
        UIManager.Instance.OpenMessageBox(
            Localization.GetStr("TIPS_LACK_GOLD_1"),
            Localization.GetStr(chips ? "TIPS_LACK_GOLD_2" : "TIPS_LACK_GEM_2"),
            () =>
            {
                // The currency that is short decides the way out, store for chips and wallet for
                // gems, and this screen closes after either.
                if (chips)
                {
                    ComingSoon.TryOpen(ViewNames.Store, 0);
                }
                else
                {
                    ComingSoon.Try(nameof(wallet_view), () => wallet_view.OpenView(null));
                }

                OnClickClose();
            },
            Localization.GetStr(chips ? "SHARED_16" : "BUY_L_05"));
        return true;
    }

    private void SetBtnSubmit(Node obj, WinningGoalsItem data, WinningGoalsBetItem info)
    {
        var stake = WinningGoalsRules.GetItemCoin(data);
        if (BetLimit(data))
        {
            return;
        }

        // Stored before the two paths part, since after the dialog PlayMoveMy runs from HandleMsg
        // and has no row passed to it.
        nowColTran = obj;
        if (Prefs.HasKey(BetTipKey))
        {
            Lobby.SendNetMsg(eMsgId.CMD_C2S_BET_WINNINGGOALS_BY_RACE_ID, info);
            PlayMoveMy();
            return;
        }

        var (a, b) = WinningGoalsRules.GetResultNum(data, isEstimate: true);
        var side = info.betTarget;
        // From currencyCategory on, the order and types must match the casts in
        // winningBetTip_view.OnShow. The payout and team are those of the backed side, but
        // aToConcede is passed unchanged for either side.
        UIManager.Instance.OpenView(
            nameof(winningBetTip_view),
            false,
            data.currencyCategory,
            stake,
            data.raceId,
            data.label,
            side,
            side == WinningGoalsRules.SideA ? a : b,
            data.aToConcede,
            side == WinningGoalsRules.SideA ? data.teamA : data.teamB);
    }

    /// <summary>A copy of the row flies into the bet log's tab.</summary>
    private void PlayMoveMy()
    {
        // HandleMsg can lead here with no row tapped yet, or with the row gone.
        if (!nowColTran.IsAlive())
        {
            return;
        }

        var copy = nowColTran.Clone(anilayer);
        copy.Position = nowColTran.Position;
        copy.LocalScale = Vector3.One;
        copy.LocalRotation = Quaternion.Identity;
        copy.TweenPosition(optionList[BetLogTab].Position, FlightSeconds).WithEase(Ease.InQuad).OnComplete(copy.Destroy);
        copy.TweenScale(0, FlightSeconds).WithEase(Ease.OutSine);
    }

    /// <summary>The match after the bet: its record replaces the old one, and the lists are asked for again.</summary>
    private void RefSingleItemData(S2CMsgData obj)
    {
        var match = obj.Decode<WinningGoalsItem>();
        if (GetItemById(match.raceId, out var list) is var index and >= 0)
        {
            // Replaced at the same index in the list itself, so mNowShowlist sees the new record
            // when it is that list.
            list![index] = match;
        }

        GetBetRecord();
    }
}
