namespace Baithak.Engine.Text;

/// <summary>What an input field lets the player enter.</summary>
public enum ContentType
{
    Standard,

    /// <summary>The digits 0 to 9.</summary>
    Integer,

    /// <summary>Digits and one decimal point.</summary>
    Decimal,

    /// <summary>Latin letters and digits.</summary>
    Alphanumeric,

    /// <summary>Letters of any script, spaces, apostrophes, full stops and hyphens.</summary>
    Name,

    /// <summary>The characters of an e-mail address, with one at sign.</summary>
    Email,

    /// <summary>Anything, shown as dots and never copied out.</summary>
    Password,
}
