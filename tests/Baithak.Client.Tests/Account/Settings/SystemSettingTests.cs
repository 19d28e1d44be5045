/*
 * Checks that the setting switches are on by default, that unknown keys are ignored, and that
 * switching the music off pauses the background sound.
 */
namespace Baithak.Client.Tests.Account.Settings;

public sealed class SystemSettingTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void SwitchesStartOnAndOnlyKnownKeysAreStored()
    {
        var settings = SystemSetting.Instance;
        string[] keys = ["sound", "vibration", "music", "notifications", "friendsRequest", "challengeRequest", "anti"];
        // A stored value that is neither 0 nor 1 must still read as on.
        Prefs.SetInt("music", 2);
        Assert.All(keys, key => Assert.True(settings.GetValue(key)));

        foreach (var key in keys.Append("Sound").Append(null))
        {
            settings.SetValue(key, isOpen: false);
        }

        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.All(keys, key => Assert.Equal(0, Prefs.GetInt(key, -1)));
        Assert.False(Prefs.HasKey("Sound"));
        Assert.True(AudioMgr.Instance.mBackGroundSound.IsPaused);
    }
}
