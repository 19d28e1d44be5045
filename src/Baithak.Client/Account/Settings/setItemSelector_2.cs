/*
 * Offers three language buttons, switches the game's language on a tap and marks the button whose
 * code matches the stored one.
 */
namespace poke;

/// <summary>The language buttons of the settings.</summary>
public sealed class setItemSelector_2 : Component
{
    /// <summary>
    /// The order must match eInnerLanguage, because Translate casts the index found here to that
    /// enum.
    /// </summary>
    private static readonly (string Button, string Code)[] Languages =
        [("english", Localization.English), ("simpleChn", "chs"), ("traChn", Localization.Hindi)];

    public enum eInnerLanguage
    {
        eEnglish,
        eSimpleChn,
        eTraChn,
        eNull,
    }

    /// <summary>
    /// The code "chs" is at index 1 and gives eSimpleChn; null or an unlisted code gives eNull,
    /// whose value 3 matches no row, so SetState marks no button.
    /// </summary>
    public static eInnerLanguage Translate(string? code) =>
        Array.FindIndex(Languages, language => language.Code == code) is >= 0 and var index ? (eInnerLanguage)index : eInnerLanguage.eNull;

    public void InitData()
    {
        foreach (var (button, code) in Languages)
        {
            ButtonWarp.Get(Node.Require(button)).SetClickFunc(() => OnClickChangeLanguage(code));
        }

        SetState(SystemSetting.Instance.mLanguage);
    }

    private void SetState(string code)
    {
        foreach (var (index, language) in Languages.Index())
        {
            Node.Require(language.Button).Require("choose").Active = index == (int)Translate(code);
        }
    }

    private void OnClickChangeLanguage(string code)
    {
        Localization.ChangeLanguage(code);
        LoadingTextShow.StoreCurrentLanguage();
        SetState(SystemSetting.Instance.mLanguage);
    }
}
