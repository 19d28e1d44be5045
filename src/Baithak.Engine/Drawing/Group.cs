namespace Baithak.Engine.Drawing;

/// <summary>Fades a subtree, or takes it away from the pointer.</summary>
public sealed class Group : Component
{
    public float Alpha { get; set => SetShown(ref field, value); } = 1;

    /// <summary>When false, the pointer passes through the subtree.</summary>
    public bool TakesHits { get; set => SetShown(ref field, value); } = true;

    /// <summary>When false, the subtree still stops the pointer, but nothing in it is told.</summary>
    public bool Interactable { get; set; } = true;
}
