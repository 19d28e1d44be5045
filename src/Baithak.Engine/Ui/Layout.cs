namespace Baithak.Engine.Ui;

/// <summary>A component that knows how large its node would like to be.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    /// <summary>At the node's present width.</summary>
    float PreferredHeight { get; }
}

/// <summary>A component that sizes or places nodes. It is asked at the end of every frame, so it must be cheap when idle.</summary>
public interface ILayoutController
{
    /// <returns>Whether anything was changed.</returns>
    bool Arrange();
}

public static class Layout
{
    private const int MostPasses = 8;

    /// <summary>What the node's content asks for; the node's own width if it has no such content.</summary>
    public static float PreferredWidth(Node node) => node.Get<LayoutItem>()?.Width ?? Measurer(node)?.PreferredWidth ?? node.Width;

    public static float PreferredHeight(Node node) => node.Get<LayoutItem>()?.Height ?? Measurer(node)?.PreferredHeight ?? node.Height;

    /// <summary>Lays a subtree out now, active or not, for code that must measure it before the frame ends.</summary>
    public static void Arrange(Node root)
    {
        var controllers = root.AllInChildren<ILayoutController>().Where(controller => ((Component)controller).Enabled).ToList();
        var changed = true;
        for (var pass = 0; changed && pass < MostPasses; pass++)
        {
            changed = controllers.Count(controller => controller.Arrange()) > 0;
        }
    }

    /// <summary>Layouts depend on each other both ways, so all are asked until none has anything left to change.</summary>
    internal static void ArrangeAll(World world)
    {
        var changed = true;
        for (var pass = 0; changed && pass < MostPasses; pass++)
        {
            changed = false;
            for (var slot = 0; slot < world.Running.Count; slot++)
            {
                if (world.Running[slot] is ILayoutController controller and Component { IsDestroyed: false })
                {
                    changed |= TryArrange(controller);
                }
            }
        }
    }

    /// <summary>A controller that fails is switched off, since it would fail again in every pass of every frame.</summary>
    private static bool TryArrange(ILayoutController controller)
    {
        try
        {
            return controller.Arrange();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            ((Component)controller).Enabled = false;
            return false;
        }
    }

    private static ILayoutElement? Measurer(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ILayoutElement element and Component { Enabled: true })
            {
                return element;
            }
        }

        return null;
    }
}
