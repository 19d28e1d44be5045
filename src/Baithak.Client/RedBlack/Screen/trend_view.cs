/*
 * Shows the table's past rounds as a row of coloured dots, two win totals and a list of hand
 * kinds. Showing the view registers a reply handler and then asks the server for the record;
 * InitData fills the screen when the answer arrives, and hiding the view removes the handler. Both
 * lists get their children from Rows, which keeps and reuses them between fills.
 */
using gin.common;
using gin.game;

namespace poke;

/// <summary>The history of the recent rounds: who won each, and the winning hands' kinds.</summary>
public sealed class trend_view : UIBase
{
    private const string BluePath = "Assets/client_res/ui_atlas/lobby/pop_msg_blue.asset";
    private const string RedPath = "Assets/client_res/ui_atlas/lobby/pop_msg_red.asset";

    [Bind] public Node back_tr = null!;
    [Bind("Root_tr/close_tr")] public Node close_tr = null!;
    [Bind("*/points_tr")] public Node points_tr = null!;
    [Bind("*/blueWin_txt")] public Label blueWin_txt = null!;
    [Bind("*/redWin_txt")] public Label redWin_txt = null!;
    [Bind("*/Mask/cardTypes_tr")] public Node cardTypes_tr = null!;

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        ButtonWarp.Get(close_tr, SoundId.None).SetClickFunc(OnClickClose);
        ButtonWarp.Get(back_tr, SoundId.None).SetClickFunc(OnClickClose);
        // Registered before the request goes out, so the reply finds its handler; OnHide must
        // unregister the same message and method.
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_GAME_BLACKRED_RECORD, InitData, singleRegist: true);
        RedBlackFightDataUtil.mData?.mWeb?.SendNetMsg(eMsgId.CMD_C2S_GAME_BLACKRED_RECORD, new EmptyMessage());
    }

    public override void OnHide()
    {
        base.OnHide();
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_GAME_BLACKRED_RECORD, InitData);
    }

    public void InitData(S2CMsgData message)
    {
        var record = message.Decode<BlackRedRecord>();
        var (blue, red) = (AssetManager.Load<Picture>(BluePath), AssetManager.Load<Picture>(RedPath));
        var dots = Rows(points_tr, record.blackWin.Count);
        var blackWins = 0;
        for (var round = 0; round < record.blackWin.Count; round++)
        {
            dots[round].Require<Image>().Picture = record.blackWin[round] ? blue : red;
            blackWins += record.blackWin[round] ? 1 : 0;
        }

        blueWin_txt.Text = Localization.Format("RED_BLUE_TREND_SHOW_3", blackWins);
        // Every round not won by black counts for red: 20 rounds with 12 true entries give 12 and
        // 8.
        redWin_txt.Text = Localization.Format("RED_BLUE_TREND_SHOW_4", record.blackWin.Count - blackWins);

        var rows = Rows(cardTypes_tr, record.cardType.Count);
        for (var round = 0; round < record.cardType.Count; round++)
        {
            // Text keys start at 1 while kinds start at 0, so kind 0 reads RED_BLUE_CARD_TYPE_1.
            rows[round].Require<Label>("Text").Text = Localization.GetStr($"RED_BLUE_CARD_TYPE_{record.cardType[round] + 1}");
            rows[round].Require<Image>("IgnoreRender_Image").Picture = round % 2 == 0 ? blue : red;
            // Set for every row, true or false, because a reused row may have been grey in the
            // last fill.
            UIRenderUtil.Instance.GrayAll(rows[round], record.cardType[round] == 0);
        }
    }

    private void OnClickClose()
    {
        RedFightHelper.PlayOneShotAudio(SoundId.Close);
        UIManager.Instance.CloseView(nameof(trend_view), this);
    }

    /// <summary>Exactly <paramref name="count"/> active children, the first one the pattern of the rest.</summary>
    private static List<Node> Rows(Node parent, int count)
    {
        // The parent must hold at least one child, even when count is 0.
        var pattern = parent.GetChild(0);
        while (parent.ChildCount < count)
        {
            pattern.Clone(parent);
        }

        var rows = new List<Node>(count);
        for (var child = 0; child < parent.ChildCount; child++)
        {
            var row = parent.GetChild(child);
            // Surplus children are hidden, not removed: with five children and a count of 3, the
            // last two go inactive and wait for a longer list.
            row.Active = child < count;
            if (row.Active)
            {
                rows.Add(row);
            }
        }

        return rows;
    }
}
