namespace poke;

/// <summary>Keeps a <see cref="LocalizeText"/> registered with <see cref="Localization"/> for as long as it exists.</summary>
public static class LocalizeTextProxy
{
    public static void HandleProxy(LocalizeText? field, string? func)
    {
        switch (func)
        {
            case LocalizeText.Created when field is not null:
                InitText(field);
                break;
            case LocalizeText.Destroyed when field is not null:
                Localization.RemoveTxt(field);
                break;
        }
    }

    public static void InitText(LocalizeText field)
    {
        if (!string.IsNullOrEmpty(field.localKey))
        {
            Localization.SetTxt(field, field.localKey);
        }
    }
}
