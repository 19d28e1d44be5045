namespace poke;

/// <summary>The milestones' panel of the rummy table, which opens from its gift box.</summary>
public sealed class OnlineRewardCurrent : OnlineReward, IMsg
{
    /// <summary>Puts the panel on the table, and lets its gift box open and close it.</summary>
    public static OnlineRewardCurrent Attach(game_view view)
    {
        var panel = view.Ol_rewards_win_tr.GetOrAdd<OnlineRewardCurrent>();
        panel.Init(view);
        view.Ol_rewards_tr.Active = !tutorialManager.Instance.IsInTutorial() && GetRewardsNum() < Milestones;
        ButtonWarp.Get(view.Ol_rewards_tr).SetClickFunc(() => (panel.Node.Active ? (Action)panel.Hide : panel.Show)());
        MsgMgr.Instance.Regist(Heard, panel);
        panel.ShowBagAmin();

        // The table's buttons have the last word on the gift box: the tournament's table has none.
        MsgMgr.Instance.SendMsg(eMsg.eRefOlRewardBtnState);
        return panel;
    }

    private static readonly eMsg[] Heard = [eMsg.eRefOlRewardBtnState, eMsg.eGameViewClose];

    public override void InitBtns(UIBase? view) => mRewardsBtn = view is game_view table
        ?
        [
            table.rewards_schedule1_tr, table.rewards_schedule2_tr, table.rewards_schedule3_tr,
            table.rewards_schedule4_tr, table.rewards_schedule5_tr,
        ]
        : [];

    public override void ShowBagAmin()
    {
        if (mGameView is game_view view)
        {
            view.Ol_rewards_schedule_txt.Text = GetRewardsSchedule();
            view.RefGiftBagAmin();
        }
    }

    /// <summary>The server's push of the player has brought new counts; or the table closes, and the panel with it.</summary>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eGameViewClose)
        {
            MsgMgr.Instance.UnRegist(Heard, this);
            NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_ONLINE_REWARD, ResponseGetRewards);
        }
        else if (Node.Active)
        {
            RefOlRewards();
        }
        else
        {
            ShowBagAmin();
        }

        return false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MsgMgr.Existing?.UnRegist(Heard, this);
    }
}
