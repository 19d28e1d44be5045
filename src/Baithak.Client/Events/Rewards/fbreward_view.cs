/*
 * Runs the group-visit offer from button to payout. InitData shows the configured amount and wires
 * the buttons; the send button opens the page and sends the request, and RewardsResponse later
 * announces what the server granted and closes the offer. The reply handler lives from OnCreate to
 * OnRelease, so the two must stay paired.
 */
using gin.role;

namespace poke;

/// <summary>Offers chips for visiting the game's Facebook group: its button opens the page and asks the server for the reward.</summary>
public sealed class fbreward_view : UIBase
{
    [Bind] public Node mask_tr = null!;
    [Bind] public Node ViewNode_tr = null!;
    [Bind] public Node yellowlight_tr = null!;
    [Bind] public Label content_txt = null!;
    [Bind] public Node btn_send_tr = null!;
    [Bind] public Label btn_send_txt = null!;

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    public override void OnCreate()
    {
        base.OnCreate();
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_ADD_GROUP_REWARD, RewardsResponse, singleRegist: true);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        PopIn();
        InitData();
        SingleAnimation.Get(yellowlight_tr).ShowAni(yellowlight_tr.TweenTurnBy(new Vector3(0, 0, 360), 3).WithEase(Ease.Linear).Loop());
    }

    public override void OnRelease()
    {
        base.OnRelease();
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_ADD_GROUP_REWARD, RewardsResponse);
    }

    public void InitData()
    {
        // This amount comes from the local table and only words the offer; the announcement uses
        // the number in the server's reply.
        var amount = NumberShow.GetShowNumber(singleValue.GetInt("LINK_FACEBOOK_REWARD"));
        content_txt.Text = Localization.Format("LINK_FACEBOOK_REWARD", amount);
        ButtonWarp.Get(btn_send_tr).SetClickFunc(OnClickSend);
        // The close has its own sound; the background adds none of a button's.
        ButtonWarp.Get(mask_tr, SoundId.None).SetClickFunc(OnClickClose);
    }

    private void OnClickSend()
    {
        Device.OpenUrl(Localization.Format("LINK_FACEBOOK_GROUP", App.Settings.FacebookPage));
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_ADD_GROUP_REWARD, new gin.common.EmptyMessage());
    }

    private void RewardsResponse(S2CMsgData reply)
    {
        var amount = reply.Decode<AddGroupReward>().rewardNum;
        // A reply of -1 carries no reward: nothing is announced and the offer stays open.
        if (amount == -1)
        {
            return;
        }

        var shown = NumberShow.GetShowNumber(amount);
        award_view.Open(award_view.eRewardType.Gold, Localization.Format("LOBBY_REWARD_4", shown), shown);
        // Closes through the same path as a tap on the background, so the button sound plays here
        // too.
        OnClickClose();
    }

    private void OnClickClose()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        CloseSelf();
        // The name is also taken out of StackUIManager, which CloseSelf is not relied on to do; it
        // must match the name that the view goes by there.
        StackUIManager.Instance.RemoveUi(nameof(fbreward_view));
    }
}
