namespace poke;

/// <summary>Tells scripts and templates whether the language is Hindi, and which font draws it.</summary>
public sealed class @hindi : Component
{
    public static bool isHindi { get; set; }

    public static FontFace font => Fonts.Devanagari(bold: false);

    protected override void OnStart() => isHindi = SystemSetting.Instance.mLanguage == Localization.Hindi;
}
