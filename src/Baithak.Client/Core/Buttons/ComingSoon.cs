namespace poke;

/// <summary>
/// The mark of a button whose screen or game this build does not have: the kit's <c>soon-lock</c> or <c>soon-ribbon</c>, as the button's
/// child. Such a button keeps its colours, and answers a tap with a toast.
/// </summary>
public sealed class ComingSoon : Component
{
    private const string MarkName = "soon";

    /// <summary>What must not be seen while the mark is.</summary>
    public Graphic? Covers { get; set; }

    /// <summary>Makes <paramref name="button"/> run <paramref name="open"/> if there is a screen named <paramref name="view"/>.</summary>
    /// <param name="open">By default, opens that screen without arguments.</param>
    public static ButtonWarp Wire(Node button, string view, Action? open = null)
    {
        Mark(button, !UIManager.HasView(view));
        open ??= () => UIManager.Instance.OpenView(view);
        return ButtonWarp.Get(button).SetClickFunc(() => Try(view, open));
    }

    /// <summary>Runs <paramref name="open"/> if there is such a screen, and otherwise tells the player.</summary>
    public static void Try(string view, Action open)
    {
        if (UIManager.HasView(view))
        {
            open();
        }
        else
        {
            TipsMessage.OpenKey("LOBBY_SOON_TIP");
        }
    }

    /// <summary>Opens the screen if there is one, and otherwise tells the player.</summary>
    public static void TryOpen(string view, params object?[] args) => Try(view, () => UIManager.Instance.OpenView(view, false, args));

    public static void Mark(Node button, bool isSoon) => button.Find(MarkName)?.Active = isSoon;

    protected override void OnEnable() => Covers?.Enabled = false;

    protected override void OnDisable() => Covers.OrNull()?.Enabled = true;
}
