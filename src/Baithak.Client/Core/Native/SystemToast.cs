namespace poke;

/// <summary>The platform's toast. Unlike the game's own it lies over the loading screen too, and a new one replaces the last.</summary>
[BindsTo("ui/" + TemplateName)]
internal sealed class SystemToast : Component
{
    [Bind] public Label text_txt = null!;

    private const string TemplateName = "system_toast";
    private const float Seconds = 2.5f;
    private const float FadeSeconds = 0.25f;
    private const float WideHeight = 720;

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

        // A landscape window squarer than 16:9 is taller than 720 units, and the screens centred in it have half the extra height
        // below them: the toast rises by that much, so that it lies over the same part of them as at 16:9.
        var screen = Node.Rect;
        if (screen.Width > screen.Height && screen.Height > WideHeight)
        {
            var plate = text_txt.Node.Parent!;
            plate.AnchoredPosition += new Vector2(0, (screen.Height - WideHeight) / 2);
        }

        Node.GetOrAdd<Group>().TweenAlpha(0, FadeSeconds).WithDelay(Seconds).OnComplete(Node.Destroy);
    }
}
