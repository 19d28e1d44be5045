using System.Security.Cryptography;
using System.Text;

namespace poke;

/// <summary>Who is signed in at a provider's stand-in. Like a real sign-in, it lasts from run to run until the player signs out.</summary>
internal sealed class PracticeAccount(string provider)
{
    private const int IdLength = 20;

    /// <summary>Empty while nobody is signed in.</summary>
    public string Name => Prefs.GetString(Preference);

    /// <summary>The same name leads to the same account on this install, and to another one anywhere else.</summary>
    public string Id => Convert.ToHexStringLower(HMACSHA256.HashData(
        Encoding.UTF8.GetBytes(Device.InstallId),
        Encoding.UTF8.GetBytes($"{provider}:{Name.ToUpperInvariant()}")))[..IdLength];

    public bool IsSignedIn => Name.Length > 0;

    private string Preference => "practiceSignIn" + provider;

    /// <summary>Asks for a name, unless somebody is signed in, and then tells whether somebody is.</summary>
    public void SignIn(Action<bool> done)
    {
        if (IsSignedIn)
        {
            done(true);
            return;
        }

        PracticeSignInDialog.Ask(provider, name =>
        {
            Prefs.SetString(Preference, name ?? "");
            done(IsSignedIn);
        });
    }

    public void SignOut() => Prefs.DeleteKey(Preference);
}
