using System.Runtime.InteropServices;

namespace Baithak.Engine.Platform;

/// <summary>The services of the machine that the game runs on.</summary>
public static class Device
{
    public static string Clipboard
    {
        get => Host.Current.Device.Clipboard;
        set => Host.Current.Device.Clipboard = value;
    }

    /// <inheritdoc cref="IDevice.Country"/>
    public static string Country => Host.Current.Device.Country;

    public static SystemLanguage Language => Host.Current.Device.Language;

    /// <summary>A random id made once for each data folder. It is a guest's only credential: never log it.</summary>
    public static string InstallId => Host.Current.InstallId;

    /// <inheritdoc cref="Host.LostInstallIdFile"/>
    public static string? LostInstallIdFile => Host.Current.LostInstallIdFile;

    /// <inheritdoc cref="Host.KeepNewInstallId"/>
    public static void KeepNewInstallId() => Host.Current.KeepNewInstallId();

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string Model => $"Desktop ({RuntimeInformation.OSArchitecture})";

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>Opens an absolute http or https address in the browser. Anything else is refused, and false returned.</summary>
    public static bool OpenUrl(string? url) =>
        Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var address)
        && address.Scheme is "http" or "https"
        && Host.Current.Device.OpenUrl(address);

    public static void Vibrate() => Host.Current.Device.Vibrate();
}
