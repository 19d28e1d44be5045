using gin.game;

namespace poke;

/// <summary>Shows emoji at the seats of a table whose heads have no place of their own for them.</summary>
/// <param name="posGet">The world point of an emoji, by seat position and sender's id.</param>
public abstract class EmojiShowModel(Func<int, string, Vector3> posGet, Node parent)
{
    protected Node mParent_ { get; } = parent;

    /// <summary>Shows the emoji at once, for <paramref name="time"/> seconds.</summary>
    public virtual void ShowEmoji(DynamicChat data, int pos, float time, object? extra = null)
    {
        var emoji = EmojiItemCreate.Create(data, mParent_);
        emoji.Position = posGet(pos, data.id);
        Tween.After(time, emoji.Destroy).OwnedBy(emoji);
    }

    public abstract void End();
}
