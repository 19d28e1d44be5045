namespace Baithak.Engine.Platform;

/// <summary>What the machine under the game can do. Game code goes through <see cref="Device"/>.</summary>
public interface IDevice
{
    string Clipboard { get; set; }

    /// <summary>Two capital letters as in ISO 3166, or empty when unknown.</summary>
    string Country { get; }

    SystemLanguage Language { get; }

    /// <summary>Shows a web address, already checked, in the player's browser. False when that could not be done.</summary>
    bool OpenUrl(Uri url);

    void Vibrate();
}
