using System.Collections;

namespace poke;

/// <summary>The one view of the top layer. Toasts and overlays each get an area of their own in it.</summary>
public sealed class top_view : UIBase
{
    public override ViewType GetViewType() => ViewType.Top;

    /// <summary>A new, empty child that fills the view.</summary>
    public Node GetNewChildRoot(string name)
    {
        var area = new Node(name, Node);
        area.Stretch();
        return area;
    }

    public override void OnRelease()
    {
        TipsMessage.Existing?.ClearTips();
        base.OnRelease();
    }

    /// <summary>For a view whose manager is gone: it stays only until its toasts have been read.</summary>
    internal void CloseAfterToasts()
    {
        ShowOnly();
        StartRoutine(Linger());

        IEnumerator Linger()
        {
            var toast = Node.GetInChildren<tips_msg>();
            yield return Wait.Until(() => toast is not { IsBusy: true });
            Node.Destroy();
        }
    }
}
