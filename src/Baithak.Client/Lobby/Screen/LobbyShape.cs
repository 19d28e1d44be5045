namespace poke;

/// <summary>
/// Lays the lobby out for a window squarer than 16:9. The screen is then 1280 units across and taller than 720, and the tiles cannot
/// grow, since they already fill the width; so the corners' buttons and the shortcut strip grow instead, and what height is left is
/// shared out evenly above the tiles, between them and the strip, and below it. A 4:3 window, 960 units tall, gets the whole change;
/// 16:9 and wider windows keep the template's places.
/// </summary>
[BindsTo("ui/lobby_view_real15", "AlphaEvent_tr")]
public sealed class LobbyShape : Component
{
    private const float WideHeight = 720;
    private const float SquareHeight = 960;
    private const float CornerGrowth = 0.16f;
    private const float StripGrowth = 0.25f;

    // The template at 720 units tall: how far the corners' buttons reach down, the tiles' height, the strip's height, and the gaps
    // from the corners to the tiles and from the tiles to the strip.
    private const float CornerReach = 120;
    private const float TilesHeight = 418;
    private const float StripHeight = 44;
    private const float GapAbove = 24;
    private const float GapBetween = 15;

    // How far in from the screen's side the corners' buttons reach along the top edge at 16:9: the Friends button's label on the
    // right, which reaches further than the VIP shield on the left.
    private const float CornerInset = 345;

    [Bind("ItemsContainer_tr")] public Node tiles = null!;
    [Bind("lobby_shortcuts")] public Node strip = null!;
    [Bind("HeadInfo")] public Node balances = null!;
    [Bind("vipBtn_tr")] public Node vip = null!;
    [Bind("menuNode")] public Node menu = null!;
    [Bind("customBtn_tr")] public Node support = null!;

    private static LobbyShape? _last;

    private Node[] _corners = [];
    private Vector2[] _cornerPlaces = [];
    private float _height = -1;

    /// <summary>0 for a window of 16:9 or wider, 1 for 4:3 or squarer.</summary>
    public static float Squareness(float designHeight) => Math.Clamp((designHeight - WideHeight) / (SquareHeight - WideHeight), 0, 1);

    /// <summary>
    /// How far a banner in the middle of the top edge drops to clear the corners' buttons: at 16:9 it fits between them, and in a
    /// squarer window they have grown into its room.
    /// </summary>
    public static float BannerDrop(float designHeight)
    {
        var squareness = Squareness(designHeight);
        return squareness * CornerReach * (1 + (CornerGrowth * squareness));
    }

    /// <summary>Whether the lobby is the screen on show, with no full screen over it.</summary>
    public static bool InView => _last.OrNull() is { } lobby && lobby.Node.ActiveInHierarchy;

    /// <summary>
    /// How wide something in the middle of the top edge may be to leave the corners' buttons clear, in a landscape window of this
    /// size in design units. The buttons grow in a squarer window, and leave less.
    /// </summary>
    public static float RoomBetweenCorners(Vector2 designSize)
    {
        var corner = 1 + (CornerGrowth * Squareness(designSize.Y));
        return designSize.X - (2 * CornerInset * corner);
    }

    protected override void OnAwake()
    {
        Node.Bind(this);
        _corners = [balances, vip, menu, support];

        // By hand: the query over nodes to vectors was left to the runtime to compile, in the lobby's first frame.
        _cornerPlaces = new Vector2[_corners.Length];
        for (var i = 0; i < _corners.Length; i++)
        {
            _cornerPlaces[i] = _corners[i].AnchoredPosition;
        }
    }

    protected override void OnEnable() => _last = this;

    protected override void OnLateUpdate()
    {
        if (Node.Rect.Height != _height)
        {
            _height = Node.Rect.Height;
            Arrange(_height);
        }
    }

    private void Arrange(float height)
    {
        var squareness = Squareness(height);
        var (corner, stripScale) = (1 + (CornerGrowth * squareness), 1 + (StripGrowth * squareness));
        for (var i = 0; i < _corners.Length; i++)
        {
            // Anchored to a corner of the screen, a button grows away from it, and its place with it.
            (_corners[i].AnchoredPosition, _corners[i].LocalScale) = (_cornerPlaces[i] * corner, new Vector3(corner));
        }

        var spare = Math.Max(height - WideHeight, 0) - (CornerReach * (corner - 1)) - (StripHeight * (stripScale - 1));
        var gap = Math.Max(spare, 0) / 3;
        var tilesTop = (height / 2) - (CornerReach * corner) - GapAbove - gap;
        var stripTop = tilesTop - TilesHeight - GapBetween - gap;
        tiles.AnchoredPosition = new(tiles.AnchoredPosition.X, tilesTop - (TilesHeight / 2));
        strip.AnchoredPosition = new(strip.AnchoredPosition.X, stripTop - (StripHeight * stripScale / 2));
        strip.LocalScale = new Vector3(stripScale);
    }
}
