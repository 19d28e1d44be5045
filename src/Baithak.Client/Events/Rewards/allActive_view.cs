/*
 * Builds the activity list from a table and routes each row's button to its screen. On opening,
 * BuildRows clones the template once per entry and stores the clone in _itemList under its key;
 * RefAllActiveState then walks that dictionary and sets each row's state from the player's annex,
 * the lobby's lists and the login. The entry's open_interface string ties the two halves together:
 * RefAllActiveState switches on it for what a row shows, and GetAction for what a tap does. A new
 * kind of entry may therefore need a case in both.
 */
using System.Globalization;

namespace poke;

/// <summary>
/// The activity hub: a row for each entry of <c>activity_interface</c>, with its progress, its done mark and a button to the screen
/// that it names. The progress is read once, when the hub opens.
/// </summary>
public sealed class allActive_view : UIBase
{
    private const string FacebookLogin = "LoginFacebook";

    [Bind] public Node maskBg_tr = null!;
    [Bind] public Node ViewNode_tr = null!;
    [Bind] public Node btnClose_tr = null!;
    [Bind] public Label title_txt = null!;
    [Bind] public Node rankListNode_tr = null!;
    [Bind] public Node winnerRankItem_tr = null!;
    [Bind("*/winnerRankItem_tr/btnGO/sureLabel_txt")] public Label sureLabel_txt = null!;
    [Bind] public Node rankScroll_tr = null!;
    [Bind] public Node rankList_tr = null!;

    /// <summary>The rows by key; a key without an entry has none.</summary>
    private readonly Dictionary<int, Node> _itemList = [];

    private static GameLobby Lobby => GameLobby.Instance;

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        ButtonWarp.Get(btnClose_tr).SetClickFunc(OnClickClose);
        ButtonWarp.Get(maskBg_tr).SetClickFunc(OnClickClose);
        // Without spin data the hub asks the server for it now and carries on without waiting;
        // GetAction tests the same field again when the spin row is tapped.
        if (Lobby._curLuckSpinData?.spinData is null)
        {
            Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_LUCKY_SPIN_DATA, new gin.common.EmptyMessage());
        }

        BuildRows();
        RefAllActiveState();
        PopIn();
    }

    /// <summary>The row of an entry; null for a key without one.</summary>
    public Node? RowOf(int key) => _itemList.GetValueOrDefault(key);

    private static lua_table_interface Entries => XLuaMgr.Instance.all_active;

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Sets the button, the done mark and the progress text together; a null schedule hides the
    /// label and empties it.
    /// </summary>
    private static void Show(Node row, bool go, bool done, string? schedule)
    {
        row.Require("btnGO").Active = go;
        row.Require("fulfill").Active = done;
        row.Require("schedule").Active = schedule is not null;
        row.Require<Label>("schedule").Text = schedule ?? "";
    }

    /// <summary>The last sign-in week that the server offered, if it can show today's cell.</summary>
    private static void OpenSignIn()
    {
        // The remainder turns the running count of sign-in rewards into a cell of the week: a
        // count equal to Days gives cell 0 again. The cell must exist in the offered list, so a
        // shorter or empty list opens nothing.
        if (Lobby.mSevenDayCfgs is { } week && Lobby.Annex.sevenRewardCount % sevenDayDaily_view.Days < week.cfgs.Count)
        {
            UIManager.Instance.OpenView(nameof(sevenDayDaily_view), false, week);
        }
    }

    private void BuildRows()
    {
        _itemList.Clear();
        var keys = Entries.GetKeys();
        // Both ends are included, so tables keyed from 0 and from 1 both work: a length of 3 tries
        // keys 0, 1, 2 and 3, and those that the table lacks are skipped. Ascending order also
        // fixes the order in which rows are added to the list.
        for (var key = 0; key <= Entries.GetLength(); key++)
        {
            if (!keys.Contains(key))
            {
                continue;
            }

            // The clone's children are found by name below, so renaming a child of the template
            // breaks this method and RefAllActiveState.
            var row = winnerRankItem_tr.Clone(rankList_tr);
            row.Name = $"item_{key}";
            row.Active = true;
            row.Require<Label>("title").Text = Localization.GetStr(Entries.GetStr(key, "title"));
            row.Require<Label>("detail").Text = Localization.GetStr(Entries.GetStr(key, "content"));
            var icon = row.Require<Image>("icon");
            icon.Picture = AssetManager.Load<Picture>($"Assets/client_res/ui_atlas/lobby/{Entries.GetStr(key, "text")}.asset");
            icon.SetNativeSize();
            // Declared inside the loop, so each button's handler captures its own row's target.
            var target = Entries.GetStr(key, "open_interface");
            ButtonWarp.Get(row.Require("btnGO")).SetClickFunc(() => GetAction(target));
            _itemList[key] = row;
        }
    }

    private void RefAllActiveState()
    {
        // Rows whose target matches no case keep the state that the template gave them.
        foreach (var (key, row) in _itemList)
        {
            var annex = Lobby.Annex;
            switch (Entries.GetStr(key, "open_interface"))
            {
                case nameof(sevenDayDaily_view):
                    row.Require("icon").SetScale(0.8f);
                    // The one flag drives both marks: while sendType is set the row offers its
                    // button, and once it is clear the row shows as done.
                    Show(row, go: annex.sendType, done: !annex.sendType, schedule: null);
                    break;
                case nameof(broke_help_view):
                    row.Require("btnGO").Active = false;
                    row.Require<Label>("schedule").Text = $"{Count(annex.backroptNum)}/{Count(singleValue.GetInt("BROKE_TIME"))}";
                    break;
                case ViewNames.AdRewards:
                    var rungs = Lobby.mCurRewardFromAdsItemList;
                    var gained = rungs.Count(rung => rung.isGained);
                    // An empty list also counts as finished, since 0 >= 0: the row then shows the
                    // done mark and 0/0.
                    var finished = gained >= rungs.Count;
                    Show(row, go: !finished, done: finished, schedule: $"{Count(gained)}/{Count(rungs.Count)}");
                    break;
                case nameof(dial_view):
                    // The task wheel is listed but never shown here, whatever the table says; scripts open it by name.
                    row.Active = false;
                    break;
                case nameof(luckSpin_view):
                    row.Require("schedule").Active = false;
                    break;
                case nameof(PlayInfo_view):
                    var claimed = OnlineReward.GetRewardsNum();
                    Show(row, go: claimed < OnlineReward.Milestones, done: claimed >= OnlineReward.Milestones,
                        schedule: $"{Count(claimed)}/{Count(OnlineReward.Milestones)}");

                    // The count is of rewards collected; a reward earned and waiting at the tables' gift lights the row's point.
                    row.Require("point").Active = OnlineReward.GetIsRewardsCanGet();
                    break;
                case "tutorial_view" or ViewNames.Friends or "share_view" or nameof(setting_view):
                    row.Require("schedule").Active = false;
                    break;
                case FacebookLogin:
                    row.Require("schedule").Active = false;
                    // With no current login the left side is null, which differs from eFaceBook,
                    // so the row stays visible.
                    row.Active = LoginMgr.Instance.mCurrentLogin?.LoginType != eLoginType.eFaceBook;
                    break;
                case "feedback_view":
                    row.Require("schedule").Active = false;
                    row.Active = !annex.comment;
                    break;
                case nameof(fbreward_view):
                    row.Require("schedule").Active = false;
                    // Tests one bit of the mask: a reward of 20 (16 + 4) contains FBReward and
                    // hides the row, while 4 alone leaves it visible.
                    row.Active = (annex.reward & (int)AnnexRewardType.FBReward) == 0;
                    break;
            }
        }
    }

    /// <summary>
    /// Cases that break close the hub after opening their target; those that return leave it open,
    /// as the Facebook switch and the spent spin do.
    /// </summary>
    private void GetAction(string target)
    {
        switch (target)
        {
            case nameof(PlayInfo_view):
                PlayInfo_view.Open(PlayMethodType.Play_13);
                break;
            case FacebookLogin:
                LoginMgr.Instance.SwitchTo(eLoginType.eFaceBook);
                return;
            case nameof(sevenDayDaily_view):
                OpenSignIn();
                break;
            // The guard catches the spin only while its data is missing; with data present the
            // target falls to the default case and opens by name like other screens.
            case nameof(luckSpin_view) when Lobby._curLuckSpinData?.spinData is null:
                // The server holds no draw: today's spin is spent.
                TipsMessage.OpenKey("LUCKY_SPIN_USED");
                return;
            default:
                ComingSoon.TryOpen(target);
                break;
        }

        CloseSelf();
    }

    private void OnClickClose()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        PopOut();
    }
}
