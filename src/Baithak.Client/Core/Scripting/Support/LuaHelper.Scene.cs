using System.Text;

namespace poke;

// Nodes, components and geometry. A component's class is given as the class itself or by its full name.
public static partial class LuaHelper
{
    private const float LayeredRayLength = 9999;
    private const float WidgetLift = 50;

    public static Node CreateSceneObject(string name) => new(name);

    /// <summary>Places an active copy of a node, or a new instance of a template, at a local pose.</summary>
    public static Node? Instantiate(Node? parent, object? template, Vector3 pos, Vector3 scale, Vector3 euler)
    {
        var copy = !parent.IsAlive() ? null : (template as Template)?.Instantiate(parent) ?? (template as Node).OrNull()?.Clone(parent);
        if (copy is not null)
        {
            (copy.Active, copy.LocalPosition, copy.LocalScale, copy.LocalAngles) = (true, pos, scale, euler);
        }

        return copy;
    }

    public static Node[] GetAllChild(Node node) => [.. node.Children];

    /// <summary>Puts the node and all below it on a layer, by which <see cref="Raycast"/> can choose.</summary>
    public static void SetLayer(Node node, int layer)
    {
        foreach (var member in node.Subtree())
        {
            member.GetOrAdd<SceneLayer>().Index = layer;
        }
    }

    /// <returns>The mask of the named layers; -1, for all layers, when none is named.</returns>
    public static int GetLayerMask(string[]? names) =>
        names is null or [] ? -1 : names.Aggregate(0, (mask, name) => mask | SceneLayer.Bit(name));

    /// <summary>The nearest graphic that takes hits along a ray through the world. Naming layers also limits the ray's length.</summary>
    public static RaycastHit Raycast(Ray ray, string[]? layers)
    {
        var (mask, reach) = (GetLayerMask(layers), layers is null or [] ? float.MaxValue : LayeredRayLength);
        return World.Current.Roots
            .SelectMany(root => root.AllInChildren<Graphic>())
            .Where(graphic => graphic is { IsRunning: true, TakesHits: true } && (mask & SceneLayer.Bit(graphic.Node)) != 0)
            .Select(graphic => ray.HitPlaneOf(graphic.Node))
            .Where(hit => hit.node is { } node && hit.distance <= reach && node.Rect.Contains(node.ToLocal(hit.point).AsVector2()))
            .OrderBy(hit => hit.distance)
            .FirstOrDefault();
    }

    public static void SetBehaviourEnabled(Component? component, bool enabled) => component.OrNull()?.Enabled = enabled;

    /// <summary>Restarts the node's animated effect at a speed, or stops and hides it.</summary>
    public static void PlayParticleAni(Node node, bool play, float speed)
    {
        if (node.Get<Animator>() is not { Clips: [var effect, ..] } animator)
        {
            return;
        }

        animator.Stop();
        node.Active = play;
        if (play)
        {
            animator.Speed = speed;
            animator.Play(effect.Name);
        }
    }

    /// <summary>Also true for a node or component that has been destroyed.</summary>
    public static bool IsNull(object? obj) => obj is null or SceneObject { IsDestroyed: true };

    /// <summary>A number for an animation's name that is the same in every run (FNV-1a).</summary>
    public static int StringToHash(string name) =>
        unchecked((int)Encoding.UTF8.GetBytes(name).Aggregate(2166136261u, (hash, unit) => (hash ^ unit) * 16777619u));

    /// <summary>A full collection, started beside the game: a script's call does not stop the frame that makes it.</summary>
    public static void GCCollect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    /// <summary>The class of that full name, if it is open to scripts.</summary>
    public static Type? GetClassType(string? name) => ScriptClasses.Find(name ?? "");

    public static Component? GetComponent(Node? node, object? cls) => GetComponents(node, cls)?.FirstOrDefault();

    public static Component? GetComponentInChildren(Node? node, object? cls) => GetComponentsInChildren(node, cls)?.FirstOrDefault();

    public static Component[]? GetComponents(Node? node, object? cls) => node.IsAlive() && ClassOf(cls) is { } type
        ? [.. node.Components.Where(part => type.IsInstanceOfType(part) && part.IsAlive())]
        : null;

    /// <summary>The components on the node and on its active descendants.</summary>
    public static Component[]? GetComponentsInChildren(Node? node, object? cls) => GetComponents(node, cls) is { } own
        ? [.. own, .. node!.Children.Where(child => child.Active).SelectMany(child => GetComponentsInChildren(child, cls) ?? [])]
        : null;

    /// <summary>The node's component of that class, added if it has none.</summary>
    public static Component? AddComponent(Node? node, object? cls) =>
        GetComponent(node, cls) ?? (ClassOf(cls) is { } type ? node.OrNull()?.Add(type) : null);

    public static void RemoveComponent(Node? node, object? cls) => RemoveComponent(GetComponent(node, cls));

    public static void RemoveComponent(Component? component) => component?.Destroy();

    /// <summary>Places a widget, anchored at the screen's lower left, a little above where the camera sees the target.</summary>
    public static void GetObjUIPosition(Node target, Node widget, Camera camera)
    {
        var seenAt = camera.WorldToScreen(target.Position).AsVector2();
        widget.AnchoredPosition = (seenAt * DesignWidth / Screen.Width) + new Vector2(0, WidgetLift);
    }

    /// <summary>The scroll fraction that would bring the target to the middle of the viewport, or as near as it can come.</summary>
    public static Vector2 MoveScrollRectToCenter(ScrollView scrollView, Node target, Node content, Node viewport)
    {
        var (offset, room) = (CentreOf(viewport) - CentreOf(target), content.Size - viewport.Size);
        var step = new Vector2(room.X == 0 ? 0 : offset.X / room.X, room.Y == 0 ? 0 : offset.Y / room.Y);
        return Vector2.Clamp(scrollView.Fraction - step, Vector2.Zero, Vector2.One);

        Vector2 CentreOf(Node node) => scrollView.Node.ToLocal(node.ToWorld(new(node.Rect.Center, 0))).AsVector2();
    }

    /// <summary>The point of the widget's plane that the camera (by default its own) sees at a screen point; zero if none.</summary>
    public static Vector3 ScreenToWorld(Node widget, Vector2 screenPoint, Camera? camera) => camera is null
        ? widget.ScreenToWorld(screenPoint) ?? Vector3.Zero
        : Ray.Through(camera, screenPoint).HitPlaneOf(widget).point;

    private static Type? ClassOf(object? cls) =>
        (cls as Type ?? GetClassType(cls as string)) is { } type && type.IsAssignableTo(typeof(Component)) ? type : null;
}
