namespace poke;

/// <summary>The arc on which the hand lies, in the space of the hand's anchor, whose origin is the arc's centre.</summary>
public static class FanGeometry
{
    public const float Radius = 1550;

    /// <summary>The angle from the first slot to the last, in radians.</summary>
    public const float Spread = MathF.PI / 5;

    private const float FirstSlotAngle = (MathF.PI + Spread) / 2;

    /// <summary>The angle between neighbouring slots of a fan of that many cards.</summary>
    public static float Step(int count) => Spread / Math.Max(count - 1, 1);

    public static Vector3 Slot(int index, float step)
    {
        var (sin, cos) = MathF.SinCos(FirstSlotAngle - (index * step));
        return new(Radius * cos, Radius * sin, 0);
    }

    /// <summary>The point of the arc above <paramref name="x"/>; beyond either end of the half circle, that end.</summary>
    public static Vector3 OnArc(float x)
    {
        x = Math.Clamp(x, -Radius, Radius);
        return new(x, MathF.Sqrt((Radius * Radius) - (x * x)), 0);
    }

    /// <summary>The rotation that points a card's top away from the centre.</summary>
    public static Quaternion Lean(Vector3 position) => Rotations.Look(Vector3.UnitZ, position);

    /// <summary>A measure of a point's place along the fan, in radians, that falls from left to right.</summary>
    public static float AngleKey(Vector3 position) => MathF.Tau - MathF.Atan2(position.X, position.Y);
}
