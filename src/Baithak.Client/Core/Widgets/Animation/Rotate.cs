namespace poke;

/// <summary>Spins its node about the vertical axis.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    public Vector3 angle { get; set; }

    protected override void OnStart() => angle = Rotations.ToEuler(Node.Rotation);

    protected override void OnUpdate()
    {
        angle = angle with { Y = (angle.Y + (DegreesPerSecond * Time.Delta)) % 360 };
        Node.Rotation = Rotations.Euler(angle);
    }
}
