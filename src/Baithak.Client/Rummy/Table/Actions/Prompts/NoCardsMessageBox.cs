/*
 * Shows a box that closes by itself after a short countdown or earlier by a tap. Instance creates
 * the box under the top view when none is open, OnAwake prepares its single button, and Show fills
 * in the text and starts the timers. The start delay runs on ViewNode_tr and the countdown on the
 * time label, so Close has to clear both. Timer and taps end in the same Close.
 */
using System.Globalization;

namespace poke;

/// <summary>Says that the cards have run out, counts down from three and closes itself.</summary>
public sealed class NoCardsMessageBox : messagebox_model
{
    private const int Seconds = 3;
    private const float StartDelay = 0.1f;

    private static NoCardsMessageBox? mInstance_;

    private Label mTimeTxt = null!;

    /// <summary>The open box, or a new one.</summary>
    public static NoCardsMessageBox Instance => mInstance_.OrNull() ?? (mInstance_ = CreateInstance());

    public void Show()
    {
        title_txt.Text = Localization.GetStr("FINISH_TITLE");
        content_txt.Text = Localization.GetStr("FINISH_TIPS");
        SingleAnimation.Get(ViewNode_tr).ShowAni(Tween.After(StartDelay, BeginTimeDown));
        PopIn();
    }

    public void Close()
    {
        // Both timers are cleared first, so that after a tap the countdown cannot call Close a
        // second time.
        SingleAnimation.Get(ViewNode_tr).ClearAni();
        SingleAnimation.Get(mTimeTxt.Node).ClearAni();
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        // The parent is destroyed once the closing animation ends, which removes the box along
        // with it.
        PopUIAnimation.Instance.CloseAnimation(Node, Node.Parent!.Destroy);
        // The reference is dropped at once and not after the animation, so a request made
        // meanwhile gets a new box. It is left alone if it already points to another box.
        mInstance_ = mInstance_ == this ? null : mInstance_;
    }

    protected override void OnAwake()
    {
        Init();
        (OkBtn_tr.Active, NoBtn_tr.Active) = (true, false);
        // The button's own caption is scaled away to make room for the prefab that holds both the
        // number and the text.
        OkBtn_txt.Node.SetScale(0);
        var caption = AssetManager.Instantiate("Assets/client_res/prefab/ui/timewithdes.prefab", OkBtn_tr);
        mTimeTxt = caption.Require<Label>("backTime");
        mTimeTxt.Text = "";
        caption.Require<Label>("decribe").Text = Localization.GetStr("FINISH_BUTTON");
        foreach (var dismiss in (Node[])[OkBtn_tr, btnClose_tr, back_tr])
        {
            EventListener.get(dismiss).onClick = (_, _) => Close();
        }
    }

    private static NoCardsMessageBox CreateInstance()
    {
        var root = ((top_view)UIManager.Instance.GetTopView()!).GetNewChildRoot("nocardms");
        root.MakeFirstSibling();
        return CreateOb(root).Add<NoCardsMessageBox>();
    }

    private void BeginTimeDown()
    {
        var countdown = Tween.Sequence();
        // The range has one step more than Seconds, so that 0 is shown too: at 0, 1, 2 and 3
        // seconds the label reads 3, 2, 1 and 0.
        foreach (var second in Enumerable.Range(0, Seconds + 1))
        {
            countdown.InsertCallback(second, () => mTimeTxt.Text = (Seconds - second).ToString(CultureInfo.InvariantCulture));
        }

        // Close is appended behind the last number. With the start delay of 0.1 the box begins to
        // close about 3.1 seconds after Show.
        SingleAnimation.Get(mTimeTxt.Node).ShowAni(countdown.AppendCallback(Close));
    }
}
