namespace poke;

/// <summary>The platform's toast. Unlike the game's own it lies over the loading screen too, and a new one replaces the last.</summary>
[BindsTo("ui/" + TemplateName)]
internal sealed class SystemToast : Component
{
    [Bind] public Label text_txt = null!;

    private const string TemplateName = "system_toast";
    private const float Seconds = 2.5f;
    private const float FadeSeconds = 0.25f;

    private static SystemToast? s_shown;

    public static void Show(string text)
    {
        s_shown.OrNull()?.Node.Destroy();
        s_shown = UIManager.Instantiate(TemplateName).Add<SystemToast>();
        s_shown.text_txt.Text = text;
    }

    protected override void OnAwake()
    {
        Node.KeptAcrossScenes = true;
        Node.Bind(this);
        Node.GetOrAdd<Group>().TweenAlpha(0, FadeSeconds).WithDelay(Seconds).OnComplete(Node.Destroy);
    }
}
