using System.Runtime.CompilerServices;

namespace poke;

/// <summary>The texts of the current language, and the labels that follow it. It survives logout. Main thread only.</summary>
public sealed class Localization : Singleton<Localization>
{
    public const string English = "eng";
    public const string Hindi = "cht";

    private const string local_path = "lua_table/language_{0}/localization";
    private const string RunModuleAgain = "local module = ...; package.loaded[module] = nil; require(module)";

    // Weak, because a screen that closes does not take its labels off the list.
    private readonly ConditionalWeakTable<Label, Wording> mTxtDic = [];
    private localization_interface? mLua;
    private bool _fontNeedsCorrection;

    private Localization()
    {
    }

    /// <summary>The key's text: the key itself when the language lacks it, and empty before any language is loaded.</summary>
    public static string GetStr(string? key) => Instance.GetStringIns(key);

    /// <summary>The key's text with its placeholders filled.</summary>
    public static string Format(string key, params object?[] args) => string.Format(GetStr(key), args);

    /// <summary>Switches to a language and remembers it. For one that does not exist it shows a toast and changes nothing.</summary>
    public static bool ChangeLanguage(string code)
    {
        code = code == nameof(LangueType.hin) ? Hindi : code;
        if (!Instance.ChangeLanguageIns(code))
        {
            TipsMessage.OpenKey("LGAGE_WARM0");
            return false;
        }

        SystemSetting.Instance.mLanguage = code;
        return true;
    }

    /// <summary>Gives the label the key's text, now and after every change of language.</summary>
    public static void SetTxt(Label field, string key) => Instance.SetTxtIns(field, key);

    /// <summary>Gives the label the key's text with its placeholders filled, now and after every change of language.</summary>
    public static void SetFormat(Label field, string key, params object?[] args) => Instance.Keep(field, new(key, args));

    /// <summary>Lets the label keep the texts it is given, also one not yet shown, which would look its key up then.</summary>
    public static void RemoveTxt(Label field) => Instance.RemoveTxtIns(field);

    public string GetStringIns(string? key)
    {
        var text = mLua?.GetStr(key ?? "", "val") ?? "";
        return _fontNeedsCorrection ? HindiCorrector.Correct(text) : text;
    }

    /// <summary>Loads a language afresh and re-texts the labels, without remembering the choice.</summary>
    public bool ChangeLanguageIns(string? code)
    {
        // The code may come from the preferences file, and it becomes part of a path.
        var module = string.Format(local_path, code);
        if (string.IsNullOrEmpty(code) || !code.All(char.IsAsciiLetterLower) || ScriptAssets.Read(module) is null)
        {
            return false;
        }

        XLuaMgr.env.DoString(RunModuleAgain, "chunk", module);
        mLua = XLuaMgr.env.GetView<localization_interface>("localization");
        _fontNeedsCorrection = HindiCorrector.Glyphs.All(glyph => hindi.font.Has(glyph));
        SetAllText();
        return true;
    }

    public void SetTxtIns(Label field, string key) => Keep(field, new(key, []));

    public void RemoveTxtIns(Label field)
    {
        mTxtDic.Remove(field);
        if (field is LocalizeText keyed)
        {
            keyed.localKey = "";
        }
    }

    public void SetAllText()
    {
        foreach (var (field, wording) in mTxtDic)
        {
            if (field.IsAlive())
            {
                field.Text = Word(wording);
            }
            else
            {
                mTxtDic.Remove(field);
            }
        }
    }

    public override void ReleaseIns()
    {
    }

    private void Keep(Label field, Wording wording)
    {
        mTxtDic.AddOrUpdate(field, wording);
        if (mLua is not null)
        {
            field.Text = Word(wording);
        }
    }

    private string Word(Wording wording) =>
        wording.Args.Length == 0 ? GetStringIns(wording.Key) : string.Format(GetStringIns(wording.Key), wording.Args);

    /// <summary>A label's key, and what fills its placeholders.</summary>
    private sealed record Wording(string Key, object?[] Args);
}
