using System.Globalization;

namespace poke;

/// <summary>Loads the frames of a <see cref="FrameAnimation"/>.</summary>
public static class FrameAnimationProxy
{
    internal const string EmojiFolder = "Assets/client_res/ui_atlas/dynamic_face/";

    public static void HandleProxy(FrameAnimation? ani, string? func)
    {
        if (ani is not null && func == nameof(FrameAnimation.CreateFrame))
        {
            CreateFrame(ani);
        }
    }

    public static void CreateFrame(FrameAnimation ani)
    {
        var folder = string.IsNullOrEmpty(ani.path) ? EmojiFolder : ani.path;
        ani.mFrames_.Clear();
        for (var number = (int)ani.mClampIndex.X; number <= (int)ani.mClampIndex.Y; number++)
        {
            var name = string.Format(CultureInfo.InvariantCulture, ani.mFormatStr, number);
            ani.mFrames_.Add(AssetManager.Load<Picture>($"{folder}{name}.asset"));
        }
    }
}
