/*
 * Wires its buttons in OnCreate and fills in its texts at each OnShow. A connect button hands its
 * provider to LoginMgr's SwitchTo, while the mask and the close button both lead to Decline, which
 * goes on to the tournament.
 */
namespace poke;

/// <summary>Offers a guest a reward for signing in with Facebook, on the way to the daily tournament.</summary>
public sealed class joinLogin_view : UIBase
{
    [Bind("bgmask_tr")] public Node bgmask_tr = null!;
    [Bind("ViewNode_tr/contentNode/content_txt")] public Label content_txt = null!;
    [Bind("ViewNode_tr/btnFacebookConnect_tr")] public Node btnFacebookConnect_tr = null!;
    [Bind("ViewNode_tr/btnFacebookConnect_tr/Image/faceAward_txt")] public Label faceAward_txt = null!;
    [Bind("ViewNode_tr/btnGoogleConnect_tr")] public Node btnGoogleConnect_tr = null!;
    [Bind("ViewNode_tr/btnIosConnect_tr")] public Node btnIosConnect_tr = null!;
    [Bind("ViewNode_tr/btnClose_tr")] public Node btnClose_tr = null!;

    public override ViewType GetViewType() => ViewType.Notice;

    public override bool IsFullScreenView() => false;

    public override void OnCreate()
    {
        base.OnCreate();
        EventListener.get(bgmask_tr).onClick = EventListener.get(btnClose_tr).onClick = (_, _) => Decline();
        Connects(btnGoogleConnect_tr, eLoginType.eGoogle, "连接到Google");
        Connects(btnFacebookConnect_tr, eLoginType.eFaceBook, "连接到Facebook");
        Connects(btnIosConnect_tr, eLoginType.eApple, "连接到ios");

        // Static, so it captures nothing of the view; each handler holds just its own provider and
        // log line.
        static void Connects(Node button, eLoginType type, string logLine) => EventListener.get(button).onClick = (_, _) =>
        {
            CustomDebug.Log(logLine);
            LoginMgr.Instance.SwitchTo(type);
        };
    }

    public override void OnShow(object?[] args)
    {
        // The base gets an empty array, so arguments given to this view go no further.
        base.OnShow([]);
        // Both buttons have handlers from OnCreate but are hidden at each show, which leaves
        // Facebook as the one provider on offer.
        btnIosConnect_tr.Active = btnGoogleConnect_tr.Active = false;
        faceAward_txt.Text = Localization.Format("WATCH_button_3", NumberShow.GetShowNumber(singleValue.GetInt("LOGIN_FACEBOOK_REWARD")));
        content_txt.Text = Localization.GetStr("PRIX_TIPS_12");
        PopIn();
    }

    private void Decline()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        // The view closes in the animation's callback, since the animation still needs its node,
        // and the tournament is opened only after that.
        PopUIAnimation.Instance.CloseAnimation(Node, () =>
        {
            CloseSelf();
            UIManager.OpenIfPresent(ViewNames.Tournament);
        });
    }
}
