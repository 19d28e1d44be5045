namespace poke;

/// <summary>A badge for how a player's round stands. Pictures hold no wording, so its word goes on the label under its image.</summary>
internal sealed record StateSign(string Path, string Key, Color Ink)
{
    public const string Folder = "Assets/client_res/ui_atlas/cards/";

    private static readonly Color Ivory = Color.Parse("#FFF8E7");
    private static readonly Color Cocoa = Color.Parse("#40190A");

    public static StateSign Drop { get; } = new("Assets/client_res/ui_atlas/cards/sign_drop.asset", "SIGN_DROP", Ivory);

    public static StateSign Winner { get; } = new("Assets/client_res/ui_atlas/cards/sign_winner.asset", "SIGN_WINNER", Cocoa);

    public static StateSign Lost { get; } = new("Assets/client_res/ui_atlas/cards/sign_lost.asset", "SIGN_LOST", Ivory);

    public static StateSign Declaring { get; } = new("Assets/client_res/ui_atlas/cards/sign_declaring.asset", "SIGN_DECLARING", Ivory);

    public static StateSign Declared { get; } = new("Assets/client_res/ui_atlas/cards/sign_declared.asset", "SIGN_DECLARED", Ivory);

    public Picture? Picture => AssetManager.Load<Picture>(Path);

    /// <summary>Shows the sign at its native size, or nothing for null.</summary>
    public static void Show(StateSign? sign, Image image)
    {
        image.Picture = sign?.Picture;
        image.Enabled = image.Picture is not null;
        image.SetNativeSize();
        if (image.Node.GetInChildren<Label>() is { } word)
        {
            word.Text = sign is null ? "" : Localization.GetStr(sign.Key);
            word.Color = sign?.Ink ?? Ivory;
        }
    }
}
