/*
 * Makes emoji nodes by looking up an id in one of two tables: a still one gets a picture, an
 * animated one a frame range, a name format and a play time for its FrameAnimation. Create chooses
 * between the two for a chat message, and both start from the image that CreateImage makes.
 */
using gin.game;

namespace poke;

/// <summary>Builds emoji from the tables "emoji" and "animation_emoji". An unknown one gives a node that shows nothing.</summary>
public static class EmojiItemCreate
{
    public static Picture? GetSprite(string name) => AssetManager.Load<Picture>($"{FrameAnimationProxy.EmojiFolder}{name}.asset");

    public static Node CreateStaticEmoji(int id, Node parent)
    {
        var picture = StillPicture(id);
        var image = CreateImage(parent);
        image.Picture = picture;
        image.Color = picture is null ? Color.Clear : Color.White;
        image.SetNativeSize();
        return image.Node;
    }

    /// <summary>The animation runs until its node is destroyed.</summary>
    public static FrameAnimation CreateDynamicEmoji(int id, Node parent) => Animate(CreateImage(parent).Node, id);

    /// <summary>
    /// The same number can mean two emoji, since isAnimation decides which table it is looked up
    /// in.
    /// </summary>
    internal static Node Create(DynamicChat chat, Node parent) =>
        chat.isAnimation ? CreateDynamicEmoji(chat.item, parent).Node : CreateStaticEmoji(chat.item, parent);

    internal static Picture? StillPicture(int id) => GetSprite(XLuaMgr.Instance.emoji.GetStr(id, "picture_id"));

    /// <summary>Plays an animated emoji in the node's image.</summary>
    internal static FrameAnimation Animate(Node node, int id)
    {
        var table = XLuaMgr.Instance.animation_emoji;
        var frames = node.GetOrAdd<FrameAnimation>();
        // Without a row the component is still returned, but it is not started here.
        if (table.ContainKey_int(id))
        {
            frames.mClampIndex = new(table.GetInt(id, "begin"), table.GetInt(id, "end"));
            frames.mFormatStr = table.GetStr(id, "formation");
            frames.mTotalTime = table.GetFloat(id, "play_time");
            frames.Play();
        }

        return frames;
    }

    /// <summary>
    /// It takes no hits, so an emoji does not block touches on what lies beneath.
    /// </summary>
    private static Image CreateImage(Node parent) => new Node("emoji", parent).Add(new Image { TakesHits = false, Color = Color.Clear });
}
