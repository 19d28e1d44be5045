namespace poke;

/// <summary>The login screen's languages. A member's name is its language code.</summary>
public enum LangueType
{
    chn = 0,
    eng = 1,
    hin = 2,
    guj = 3,
    mar = 4,
    ban = 5,
    urd = 6,
}
