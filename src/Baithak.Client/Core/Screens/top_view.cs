using System.Collections;

namespace poke;

/// <summary>The one view of the top layer. Toasts and overlays each get an area of their own in it.</summary>
public sealed class top_view : UIBase
{
    private readonly List<(Node Overlay, Action Back)> _overlays = [];
    private readonly List<Node> _banners = [];

    public override ViewType GetViewType() => ViewType.Top;

    /// <summary>Lets the back key close an overlay that lies over every screen, before it reaches the screen below.</summary>
    public void TakeBackKey(Node overlay, Action back)
    {
        _overlays.RemoveAll(entry => entry.Overlay == overlay || !entry.Overlay.IsAlive());
        _overlays.Add((overlay, back));
    }

    /// <summary>Hands the back key to the newest overlay that is shown, if any.</summary>
    internal bool TryBack()
    {
        _overlays.RemoveAll(entry => !entry.Overlay.IsAlive());
        if (_overlays.FindLast(entry => entry.Overlay.ActiveInHierarchy) is not { Back: { } back })
        {
            return false;
        }

        back();
        return true;
    }

    /// <summary>
    /// Keeps toasts below a banner that waits at the top edge for an answer, such as a friend request, for as long as it is
    /// there: both take the top centre, and a toast must not hide the banner's buttons.
    /// </summary>
    public void KeepToastsBelow(Node banner)
    {
        _banners.RemoveAll(entry => entry == banner || !entry.IsAlive());
        _banners.Add(banner);
    }

    /// <summary>How far down from the top edge, in the view's units, the banners that are shown reach; 0 with none.</summary>
    internal float BannerDepth()
    {
        _banners.RemoveAll(banner => !banner.IsAlive());
        var view = Node.ScreenBounds();
        var depth = 0f;
        foreach (var banner in _banners)
        {
            // One scaled down to nothing is not there to be seen.
            if (banner.ActiveInHierarchy && banner.ScreenBounds() is { Height: > 0 })
            {
                depth = Math.Max(depth, view.Top - banner.ScreenBounds().Bottom);
            }
        }

        return view.Height > 0 ? Math.Min(depth, view.Height) * Node.Height / view.Height : 0;
    }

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
