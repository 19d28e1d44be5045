namespace poke;

/// <summary>
/// Cuts a round spotlight out of a dark sheet around one target: the hole starts as wide as the screen, shrinks smoothly onto the
/// target, and follows it as it moves. Templates and scripts set it up; the lesson's own steps dim the screen by other means.
/// </summary>
public sealed class tutorialMaskController : Component
{
    private const float ShrinkTime = 0.2f;

    private readonly Vector2[] _corners = new Vector2[4];
    private Vector2 _center;
    private float _radius;
    private float _curRadius;
    private float _shrinkSpeed;

    public Node? mTarget { get; private set; }

    public Node? mCanvas { get; private set; }

    /// <summary>The kind of step that the hole is for; kept only.</summary>
    public guideType mGuideType { get; private set; }

    public bool isInit { get; private set; }

    private SpotlightShade? _material => Node.Get<SpotlightShade>();

    /// <summary>The radius that the hole has reached.</summary>
    public float CurrentRadius => _curRadius;

    public void InitData(Node target, Node canvas, guideType guideType)
    {
        (mTarget, mCanvas, mGuideType) = (target, canvas, guideType);
        UpdateCenterPos();
        for (var corner = 0; corner < 4; corner++)
        {
            var point = WorldToCanvasPos(canvas, canvas.Rect.At(new Vector2(corner & 1, corner >> 1)));
            _curRadius = MathF.Max(_curRadius, Vector2.Distance(_center, point));
        }

        _material?._Slider = _curRadius;
        isInit = true;
    }

    /// <summary>Stops at once and opens the hole to the whole screen again.</summary>
    public void Reset()
    {
        (isInit, mTarget) = (false, null);
        _material?._Slider = SpotlightShade.OpenRadius;
        _material?._Center = Vector4.Zero;
    }

    /// <summary>A point of a node's space, as the canvas sees it.</summary>
    public Vector2 WorldToCanvasPos(Node of, Vector2 local) => mCanvas?.ScreenToLocal(of.LocalToScreen(local)) ?? local;

    /// <summary>Centres the hole on the target as it is now, and aims the radius at half its diagonal.</summary>
    public void UpdateCenterPos()
    {
        if (!mTarget.IsAlive())
        {
            return;
        }

        var target = mTarget;

        // Bottom left, top left, top right, bottom right.
        ReadOnlySpan<Vector2> corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        for (var i = 0; i < corners.Length; i++)
        {
            _corners[i] = WorldToCanvasPos(target, target.Rect.At(corners[i]));
        }

        _radius = Vector2.Distance(_corners[0], _corners[2]) / 2;
        _center = new(_corners[0].X + ((_corners[3].X - _corners[0].X) * 0.5f), _corners[0].Y + ((_corners[1].Y - _corners[0].Y) * 0.5f));
        _material?._Center = new Vector4(_center, 0, 0);
    }

    protected override void OnUpdate()
    {
        if (!isInit)
        {
            return;
        }

        UpdateCenterPos();
        var next = SmoothDamp(_curRadius, _radius, ref _shrinkSpeed, ShrinkTime, Time.Delta);
        if (MathF.Abs(next - _curRadius) > 1e-6f * MathF.Max(1, MathF.Abs(_curRadius)))
        {
            _curRadius = next;
            _material?._Slider = next;
        }
    }

    /// <summary>The critically damped approach of a value to its target, without overshooting it.</summary>
    public static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float deltaTime)
    {
        var omega = 2 / smoothTime;
        var x = omega * deltaTime;
        var e = 1 / (1 + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (speed + (omega * change)) * deltaTime;
        speed = (speed - (omega * temp)) * e;
        var next = target + ((change + temp) * e);
        if (target - current > 0 == next > target)
        {
            (next, speed) = (target, 0);
        }

        return next;
    }
}
