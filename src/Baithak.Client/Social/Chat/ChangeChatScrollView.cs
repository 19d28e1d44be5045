namespace poke;

/// <summary>
/// Keeps a chat list at its newest line: whenever the content's height changes, the content moves so that its bottom shows. A list
/// shorter than its view keeps its place, and between changes the player may scroll freely.
/// </summary>
public sealed class ChangeChatScrollView : Component, ILayoutController
{
    private ScrollView? mScroll_;
    private float _arrangedHeight = -1;

    public bool Arrange() => SetLayoutVertical();

    /// <returns>Whether the content moved.</returns>
    public bool SetLayoutVertical()
    {
        var height = Layout.PreferredHeight(Node);
        if (height == _arrangedHeight)
        {
            return false;
        }

        _arrangedHeight = height;
        mScroll_ ??= Node.Parent?.GetInParents<ScrollView>();
        var rise = height - (mScroll_?.Node.Height ?? height);
        if (rise <= 0 || Node.AnchoredPosition.Y == rise)
        {
            return false;
        }

        Node.AnchoredPosition = Node.AnchoredPosition with { Y = rise };
        return true;
    }
}
