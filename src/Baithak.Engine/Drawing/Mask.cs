namespace Baithak.Engine.Drawing;

/// <summary>Cuts the drawing and the hits of its node's children to the node's rectangle.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; set => SetShown(ref field, value); }

    /// <summary>Rounds the corners as far as they go: a circle on a square node.</summary>
    public bool Round { get; set => SetShown(ref field, value); }

    internal float Radius => MathF.Min(Round ? float.MaxValue : CornerRadius, MathF.Min(Node.Width, Node.Height) / 2);
}
