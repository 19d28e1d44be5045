namespace Baithak.Rig;

/// <summary>Follows a node from frame to frame, until there is a point at which the pointer meets it and that has stopped moving.</summary>
public sealed class Aim(World world, Func<Node?> target)
{
    /// <summary>Places in a rectangle at which to try the pointer, nearest to its middle first. A fanned card shows only an edge.</summary>
    private static readonly Vector2[] Probes =
    [
        .. from x in Enumerable.Range(1, 15)
           from y in Enumerable.Range(1, 7)
           let probe = new Vector2(x / 16f, y / 8f)
           orderby Vector2.Distance(probe, new Vector2(0.5f))
           select probe,
    ];

    private Node? _node;
    private Spot? _spot;
    private Vector2? _point;
    private int _misses;

    /// <summary>In pixels from the lower-left corner, once <see cref="Settle"/> has succeeded.</summary>
    public Vector2 Point => _point!.Value;

    /// <summary>Why <see cref="Settle"/> has failed.</summary>
    public string Obstacle => _node is not { ActiveInHierarchy: true } ? "it is not shown"
        : _point is not null ? "it keeps moving"
        : world.Input.Raycast(_node.ScreenBounds().Center) is { } hit ? $"the pointer meets '{hit.Node.Path}', or input is off there"
        : "nothing takes the pointer there";

    /// <summary>To be called once a frame, until it succeeds.</summary>
    public bool Settle()
    {
        var last = _point;
        var node = _node = target().OrNull();
        if (node is not { ActiveInHierarchy: true }
            || Sight.Lineage(node).Any(part => part.Get<Group>() is { IsRunning: true, Interactable: false }))
        {
            _spot = null;
        }
        else if (_spot is null || !Leads(_spot, node))
        {
            // Trying every spot is slow, so the longer a node stays covered, the more rarely more than its middle is tried.
            var thorough = _misses++ % (_misses < 32 ? 8 : 64) == 0;
            _spot = SpotsOn(node).Take(thorough ? int.MaxValue : 1).FirstOrDefault(candidate => Leads(candidate, node));
            if (_spot is null && thorough)
            {
                ScrollTowards(node);
            }
        }

        _point = _spot?.Point;
        return _point is { } now && last is { } before && Vector2.Distance(now, before) < 2 * Screen.Scale;
    }

    /// <summary>A node that a list holds out of sight is brought into it as a player would: by the wheel over the list.</summary>
    private void ScrollTowards(Node node)
    {
        if (node.Parent?.GetInParents<ScrollView>() is not { Content.Parent: { } view })
        {
            return;
        }

        var (seen, wanted) = (view.ScreenBounds(), node.ScreenBounds());
        var up = wanted.Top > seen.Top ? 1 : wanted.Bottom < seen.Bottom ? -1 : 0;
        if (up != 0 && wanted.Height < seen.Height)
        {
            world.Input.Wheel(seen.Center, new Vector2(0, up));
        }
    }

    private static IEnumerable<Node> HitParts(Node node) =>
        node.AllInChildren<Graphic>().Where(graphic => graphic is { IsRunning: true, TakesHits: true }).Select(graphic => graphic.Node);

    private static IEnumerable<Spot> SpotsOn(Node node) =>
        from part in HitParts(node).Prepend(node).Distinct().Take(3)
        from probe in Probes
        select new Spot(part, probe);

    /// <summary>Whether the pointer meets the node there. A label that takes no hits is met through the control that it lies on.</summary>
    private bool Leads(Spot spot, Node node) =>
        spot.Node.IsWithin(node)
        && new Rect(Vector2.Zero, Screen.Size).Contains(spot.Point)
        && world.Input.Raycast(spot.Point)?.Node is { } hit
        && (hit.IsWithin(node)
            || (InputRouter.FindHandler<IClickHandler>(node) is { } control
                && control == InputRouter.FindHandler<IClickHandler>(hit)
                && !HitParts(node).Any()));

    private sealed record Spot(Node Node, Vector2 Fraction)
    {
        public Vector2 Point => Node.LocalToScreen(Node.Rect.At(Fraction));
    }
}
