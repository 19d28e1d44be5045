/*
 * Checks three services that stand between the game and its device: the sealing of secrets, the
 * opening of other apps, and the push token. TestWorld supplies the host settings and a device
 * that records the addresses opened.
 */
namespace Baithak.Client.Tests.Account.Native;

public sealed class NativeServiceTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ASealedSecretOpensOnlyWholeAndUnderAKeyThatOthersCannotRead()
    {
        var stored = KeyStore.Seal("गुप्त token")!;

        Assert.Equal("गुप्त token", KeyStore.Unseal(stored));
        // Sealing the same text twice must give different results, so equal secrets cannot be
        // recognised by comparing what is stored.
        Assert.NotEqual(stored, KeyStore.Seal("गुप्त token"));
        // The three damaged values lack their end, are cut to 15 characters, or have a character
        // too many. Each must give null and not throw.
        Assert.All([stored[..^4], stored[..15], stored + "!"], damaged => Assert.Null(KeyStore.Unseal(damaged)));
        // Unix file modes do not exist on Windows, where the call would throw.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyStore.KeyFile));
        }
    }

    [Fact]
    public void AnAppOpensOnlyIfTheSettingsGiveItASite()
    {
        // Only com.whatsapp has a site, so the Facebook call must open nothing and the one
        // recorded address belongs to the invitation.
        _world.Host.Settings = new() { AppLinks = new Dictionary<string, string> { ["com.whatsapp"] = "https://chat.example/" } };

        SDKUtil.Instance.OpenApp(AppFlag.facebook);
        AndroidUtil.Instance.InviteWhatsApp("Come and play");

        Assert.Equal("chat.example", Assert.Single(_world.Device.OpenedUrls).Host);
        Assert.Equal("Come and play", SDKUtil.Instance.GetTextFromClipboard());
    }

    [Fact]
    public void ThePushServiceKeepsItsTokenAndTheLoginThroughALogout()
    {
        FirebaseMessage.Instance.SetFirebaseToken("abc");
        MsgMgr.Instance.SendMsg(eMsg.eLoginSuc);

        SingleBase.ReleaseAll();

        Assert.Equal(("abc", true), (FirebaseMessage.Instance.GetSavedToken(), FirebaseMessage.Instance.mCanSend));
    }
}
