namespace poke;

/// <summary>What the pop-up that sells an animated emoji is told before it opens.</summary>
public sealed class buyemoji_view
{
    /// <summary>The key in "animation_emoji" of the emoji on offer.</summary>
    public static int mSelectEmoji { get; set; }
}
