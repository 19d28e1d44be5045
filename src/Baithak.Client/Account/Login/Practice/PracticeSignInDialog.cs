using System.Collections;

namespace poke;

/// <summary>
/// Asks for a display name, in place of a provider's own window. Like such a window it lies outside the screen manager, over the loading
/// screen and the waiting overlay.
/// </summary>
[BindsTo("ui/" + TemplateName)]
internal sealed class PracticeSignInDialog : Component
{
    [Bind] public Label content_txt = null!;
    [Bind] public InputField name_input = null!;
    [Bind] public Button btnSure_tr = null!;
    [Bind] public Button btnCancel_tr = null!;
    [Bind] public Button btnClose_tr = null!;

    internal const string TemplateName = "practice_sign_in";

    private const string PanelName = "ViewNode_tr";

    private static PracticeSignInDialog? s_open;

    /// <summary>The dialog made hidden by <see cref="MakeAhead"/>, for the next <see cref="Ask"/>.</summary>
    private static Node? s_ahead;

    private Action<string?>? _answer;

    private string TypedName => name_input.Text.Trim();

    /// <param name="answer">Gets the name, or null if the player declines.</param>
    public static void Ask(string provider, Action<string?> answer)
    {
        var node = s_ahead.OrNull() ?? UIManager.Instantiate(TemplateName);
        s_ahead = null;

        // Over whatever opened since it was made, as the waiting overlay.
        node.MakeLastSibling();
        node.Active = true;
        var dialog = s_open = node.Add<PracticeSignInDialog>();
        dialog._answer = answer;
        dialog.content_txt.Text = Localization.Format("PRACTICE_SIGN_IN_TEXT", provider);
    }

    /// <summary>
    /// Makes the dialog hidden, as a provider's button is pressed, for its release to show: made from its template in the frame that
    /// showed it, some 2 to 3 ms of it went on top of its blur's first renewal and the whole screen's drawing. Its panel's stretched
    /// middle is laid out on a worker at the size it comes to rest at, which the last frames of its pop laid out for themselves, some
    /// 5 ms and 750 new pages each.
    /// </summary>
    public static void MakeAhead()
    {
        if (s_ahead.OrNull() is null && s_open.OrNull() is null)
        {
            s_ahead = UIManager.Instantiate(TemplateName);
            var panel = s_ahead.Require(PanelName);
            var scale = panel.LocalScale;
            panel.LocalScale = Vector3.One;
            World.Current.Renderer.LayOutAhead(panel);
            panel.LocalScale = scale;
            s_ahead.Active = false;
        }
    }

    /// <summary>Lets go of a dialog made ahead that no sign-in asked for, as the login screen closes.</summary>
    public static void DropAhead()
    {
        s_ahead.OrNull()?.Destroy();
        s_ahead = null;
    }

    /// <returns>Whether there was a dialog to decline.</returns>
    public static bool DeclineOpen()
    {
        var dialog = s_open.OrNull();
        dialog?.Decline();
        return dialog is not null;
    }

    protected override void OnAwake()
    {
        Node.Bind(this);
        btnSure_tr.Interactable = false;
        name_input.ValueChanged += _ => btnSure_tr.Interactable = TypedName.Length > 0;
        name_input.Submitted += _ => Accept();
        btnSure_tr.Clicked += Accept;
        btnCancel_tr.Clicked += Decline;
        btnClose_tr.Clicked += Decline;
    }

    protected override void OnStart() => name_input.Focus();

    private void Accept()
    {
        if (TypedName.Length > 0)
        {
            Answer(TypedName, SoundId.Tap);
        }
    }

    private void Decline() => Answer(null, SoundId.Close);

    /// <summary>
    /// A name goes on in the frame after the one that closes the dialog: the closing draws the whole login again, and the sign-in's
    /// account, its request and the login key take as long again, too much for one frame on a busy machine. A refusal goes on at once.
    /// </summary>
    private void Answer(string? name, int sound)
    {
        var answer = _answer;
        _answer = null;
        AudioMgr.Instance.PlayOneShot(sound);
        Node.Destroy();
        if (name is null)
        {
            answer?.Invoke(null);
        }
        else if (answer is not null)
        {
            CoroutineUtil.Instance.StartRoutine(InTheNextFrame(() => answer(name)));
        }
    }

    /// <summary>A tap is handled before the frame that it falls in is counted, so the next frame is the second count after it.</summary>
    private static IEnumerator InTheNextFrame(Action then)
    {
        for (var tapped = Time.Frame; Time.Frame <= tapped + 1;)
        {
            yield return null;
        }

        then();
    }
}
