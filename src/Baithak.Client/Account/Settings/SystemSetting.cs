namespace poke;

/// <summary>The switches and the language that the player has chosen on this device. They are shared by all accounts.</summary>
public sealed class SystemSetting : Singleton<SystemSetting>
{
    public const string sound_key = "sound";
    public const string vibration_key = "vibration";
    public const string music_key = "music";
    public const string notifications_key = "notifications";
    public const string friendsRequest_key = "friendsRequest";
    public const string challengeRequest_key = "challengeRequest";
    public const string anti_key = "anti";
    public const string LANGUAGE = "LANGUAGE";

    private const int AntiAliasingSamples = 2;

    private SystemSetting()
    {
    }

    /// <summary>Silences the effects for a while without touching the stored switch, so that a killed game cannot lose it.</summary>
    public bool Muted
    {
        get;
        set
        {
            field = value;
            AudioMgr.Instance.EnableEffectSound(!value);
        }
    }

    public bool Sound
    {
        get => GetValue(sound_key);
        set
        {
            Store(sound_key, value);
            AudioMgr.Instance.EnableEffectSound(value);
        }
    }

    public bool Music
    {
        get => GetValue(music_key);
        set
        {
            Store(music_key, value);
            AudioMgr.Instance.EnableBackgroundSound(value);
        }
    }

    public bool Anti
    {
        get => GetValue(anti_key);
        set
        {
            Store(anti_key, value);
            Display.Current.AntiAliasingSamples = value ? AntiAliasingSamples : 0;
        }
    }

    public bool Vibration { get => GetValue(vibration_key); set => Store(vibration_key, value); }

    public bool Notifications { get => GetValue(notifications_key); set => Store(notifications_key, value); }

    public bool FriendsRequest { get => GetValue(friendsRequest_key); set => Store(friendsRequest_key, value); }

    public bool ChallengeRequest { get => GetValue(challengeRequest_key); set => Store(challengeRequest_key, value); }

    /// <summary>The language code; at first that of the system's language. Setting it loads no texts.</summary>
    public string mLanguage
    {
        get
        {
            if (!Prefs.HasKey(LANGUAGE))
            {
                var code = XLuaMgr.Instance.language_country?.GetStr((int)Device.Language, "language");
                Prefs.SetString(LANGUAGE, code ?? Localization.English);
            }

            return Prefs.GetString(LANGUAGE);
        }
        set
        {
            Prefs.SetString(LANGUAGE, value);
            hindi.isHindi = value == Localization.Hindi;
        }
    }

    /// <summary>A switch that was never stored is on. It reads any preference, so scripts use the switches' own properties.</summary>
    [HiddenFromScripts]
    public bool GetValue(string name) => Prefs.GetInt(name, 1) != 0;

    /// <summary>Sets the switch of that key; any other key is ignored.</summary>
    public void SetValue(string? key, bool isOpen)
    {
        switch (key)
        {
            case sound_key:
                Sound = isOpen;
                break;
            case music_key:
                Music = isOpen;
                break;
            case anti_key:
                Anti = isOpen;
                break;
            case vibration_key or notifications_key or friendsRequest_key or challengeRequest_key:
                Store(key, isOpen);
                break;
        }
    }

    internal void VibrateIfOn()
    {
        if (Vibration)
        {
            Device.Vibrate();
        }
    }

    private static void Store(string key, bool on) => Prefs.SetInt(key, on ? 1 : 0);
}
