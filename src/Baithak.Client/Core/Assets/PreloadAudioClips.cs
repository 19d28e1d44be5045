namespace poke;

/// <summary>Offers its clips by name for as long as it lives, so that playing them needs no load.</summary>
public sealed class PreloadAudioClips : Component
{
    private static readonly Dictionary<string, AudioClip> mClipDic = [];

    /// <summary>Set before the component wakes.</summary>
    public List<AudioClip?> mClips = [];

    /// <param name="name">With or without an extension.</param>
    public static AudioClip? GetClip(string name) => mClipDic.GetValueOrDefault(AssetItem.WithoutExtensionText(name));

    protected override void OnAwake()
    {
        foreach (var clip in mClips.OfType<AudioClip>())
        {
            mClipDic[clip.Name] = clip;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var clip in mClips.OfType<AudioClip>())
        {
            mClipDic.Remove(clip.Name);
        }
    }
}
