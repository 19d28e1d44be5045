namespace poke;

/// <summary>Builds one hand: its model, stored for everyone to read, and the twelve systems that it owns.</summary>
public static class TeenPattiHand
{
    private static readonly Vector2 WifiPlace = new(-40, -150);

    public static TeenPattiData Build(bool isGem)
    {
        var data = new TeenPattiData(RoleInfo.Instance.mSelfId, isGem);
        GlobalData.Instance.SetData(data);
        TeenPattiSession.Current?.Hand = data;

        // In this order: a message that several of them hear reaches them so.
        data.mSystemList.AddRange(
        [
            new TeenPattiPlayerSystem(),
            new TeenPattiBtnListenerSystem(),
            new TeenPattiStageMgrSystem(),
            new TeenPattiShowPopSystem(),
            new TeenPattiEmojiSystem(),
            new TeenPattiNetSystem(),
            new TeenPattiTrunSystem(),
            new TeenPattiPanelSystem(),
            new TeenPattiUIFreshSystem(),
            new TeenPattiExtensionSystem(),
            new TeenPattiObserverSystem(),
            new WifiSystem(() => TeenPattiDataUtil.mData?.mView?.firstView_tr ?? new Node("wifi"), WifiPlace.X, WifiPlace.Y),
        ]);

        // The net system has taken the visit's messages that a hand answers; the visit takes them back, to hand them on.
        TeenPattiSession.Current?.Visit.RegistMsgEvents();
        MsgMgr.Instance.SendMsg(eMsg.ePlayStage, eTeenPattiStage.eEnterGame);
        return data;
    }
}
