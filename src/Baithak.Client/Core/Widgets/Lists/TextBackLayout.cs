namespace poke;

/// <summary>A background that is as wide as the label inside it, plus margins.</summary>
public sealed class TextBackLayout : Component, ICustomLayoutGroup
{
    public Insets mPading { get; set; }

    public void LayoutHori()
    {
        if (Node.AllInChildren<Label>().FirstOrDefault(label => label.Node.ActiveInHierarchy) is { } text)
        {
            Node.Width = text.Node.SizeDelta.X + mPading.Size.X;
        }
    }

    public void LayoutVerti()
    {
    }

    protected override void OnEnable() => LayoutHori();
}
