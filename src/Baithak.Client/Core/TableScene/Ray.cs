namespace poke;

/// <summary>A half line through the world.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    /// <summary>The line of sight of a camera through a point of the screen.</summary>
    internal static Ray Through(Camera camera, Vector2 screenPoint) =>
        new(camera.Node.Position, camera.ScreenToWorld(new(screenPoint, 1)) - camera.Node.Position);

    /// <summary>Where it meets the plane in which a node lies; an empty hit if it never does.</summary>
    public RaycastHit HitPlaneOf(Node node)
    {
        var unit = Vector3.Normalize(direction);
        var distance = Vector3.Dot(node.Position - origin, node.Forward) / Vector3.Dot(unit, node.Forward);
        return float.IsFinite(distance) && distance >= 0 ? new(node, origin + (unit * distance), distance) : default;
    }
}

/// <summary>What a <see cref="Ray"/> met, and where. Without a node it met nothing.</summary>
public readonly record struct RaycastHit(Node? node, Vector3 point, float distance);
