/*
 * Works out a node's anchors, pivot, size and position from its element, and writes them to nodes.
 * Take removes the settings it uses from the element and reads the anchors first, since the
 * default pivot and the meaning of size and inset depend on them. Template calls Apply on each new
 * node before adding its components, so one placement serves every copy.
 */
namespace Baithak.Engine.Assets;

/// <summary>A node's rectangle and pose, as its element's attributes give them.</summary>
internal sealed record Placement(
    Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>
    /// Fractions of the parent from its bottom left (0, 0) to its top right (1, 1). The fill
    /// entries differ between Min and Max on an axis, which makes the node stretch along it.
    /// </summary>
    private static readonly Dictionary<string, (Vector2 Min, Vector2 Max)> Anchors = new()
    {
        ["center"] = Point(0.5f, 0.5f),
        ["top"] = Point(0.5f, 1),
        ["bottom"] = Point(0.5f, 0),
        ["left"] = Point(0, 0.5f),
        ["right"] = Point(1, 0.5f),
        ["top-left"] = Point(0, 1),
        ["top-right"] = Point(1, 1),
        ["bottom-left"] = Point(0, 0),
        ["bottom-right"] = Point(1, 0),
        ["fill"] = (new(0, 0), new(1, 1)),
        ["fill-x"] = (new(0, 0.5f), new(1, 0.5f)),
        ["fill-y"] = (new(0.5f, 0), new(0.5f, 1)),
        ["fill-top"] = (new(0, 1), new(1, 1)),
        ["fill-bottom"] = (new(0, 0), new(1, 0)),
        ["fill-left"] = (new(0, 0), new(0, 1)),
        ["fill-right"] = (new(1, 0), new(1, 1)),
    };

    /// <summary>Takes the attributes that place a node out of its element.</summary>
    /// <param name="element">The node's element.</param>
    /// <param name="nativeSize">The size if the element gives none.</param>
    public static Placement Take(Element element, Vector2 nativeSize)
    {
        var anchor = element.Take("anchor") ?? new Setting("anchor", element.Tag == "screen" ? "fill" : "center", element.Origin);
        var (min, max) = ReadAnchors(anchor);
        // A named anchor also sets the pivot, so "top-left" gives (0, 1); anchors written as
        // numbers leave it in the centre.
        var pivot = element.Take("pivot") is { } written ? Middle(ReadAnchors(written))
            : Anchors.ContainsKey(anchor.Value) ? Middle((min, max))
            : new Vector2(0.5f);

        var size = element.Take("size") is { } given ? Values.Pair(given) : nativeSize;
        // 1 on an axis that stretches and 0 on one that doesn't. Size counts on the latter and
        // inset on the former.
        var stretched = new Vector2(min.X == max.X ? 0 : 1, min.Y == max.Y ? 0 : 1);
        var inset = element.Take("inset") is { } margins ? Values.Insets(margins) * stretched : default;
        var position = element.Take("at") is { } at ? Values.Point(at) : Vector3.Zero;
        // With "fill", an inset whose Left is 10 and whose Size is 30 wide gives a SizeDelta.X of
        // -30 and moves X by 10 - 30 * 0.5 = -5.
        return new Placement(
            min,
            max,
            pivot,
            (size * (Vector2.One - stretched)) - inset.Size,
            position + new Vector3(new Vector2(inset.Left, inset.Bottom) - (inset.Size * pivot), 0),
            element.Take("rotation") is { } rotation ? Rotations.Euler(Values.Angles(rotation)) : Quaternion.Identity,
            element.Take("scale") is { } scale ? Values.Scale(scale) : Vector3.One);
    }

    public void Apply(Node node)
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot, node.SizeDelta) = (AnchorMin, AnchorMax, Pivot, SizeDelta);
        (node.AnchoredPosition3D, node.LocalRotation, node.LocalScale) = (Position, Rotation, Scale);
    }

    private static (Vector2 Min, Vector2 Max) Point(float x, float y) => (new(x, y), new(x, y));

    private static Vector2 Middle((Vector2 Min, Vector2 Max) anchors) => (anchors.Min + anchors.Max) / 2;

    /// <summary>
    /// The value must not be empty, as its first character is read. An unknown word gives no
    /// numbers and so ends in the error that lists the names.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) ReadAnchors(Setting setting) =>
        Anchors.TryGetValue(setting.Value, out var named) ? named
        : (char.IsLetter(setting.Value[0]) ? [] : Values.Numbers(setting)) switch
        {
            [var x, var y] => Point(x, y),
            [var minX, var minY, var maxX, var maxY] => (new(minX, minY), new(maxX, maxY)),
            _ => throw setting.Error($"two or four numbers are expected, or one of {string.Join(", ", Anchors.Keys)}"),
        };
}
