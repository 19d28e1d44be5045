namespace poke;

/// <summary>
/// A label that keeps a child image over each tag of the form
/// <c>&lt;quad name=coin size_x=40 size_y=40 x=0.5 y=0.5 size=40 width=1 /&gt;</c>. Images that the template gives it are used first.
/// </summary>
public class TFRText : Label, ILayoutController
{
    /// <summary>The step, as posted to <see cref="LocalProxy"/>, that follows a new layout of the text.</summary>
    public const string PlaceStep = "PlaceQuadImage";

    private Rect? _placedIn;

    public List<Image> m_ImagesPool { get; } = [];

    /// <summary>Where each picture's tag stands in <see cref="Label.PlainText"/>.</summary>
    public List<int> m_ImagesIndex { get; } = [];

    public void UpdateQuadImage()
    {
        _placedIn = null;
        LocalProxy.Instance.Post(this, nameof(UpdateQuadImage), nameof(TFRText));
    }

    bool ILayoutController.Arrange()
    {
        if (_placedIn != Node.Rect)
        {
            _placedIn = Node.Rect;
            LocalProxy.Instance.Post(this, PlaceStep, nameof(TFRText));
        }

        return false;
    }

    protected override void OnEnable() => UpdateQuadImage();

    // A template sets the text before the children are there, so nothing happens until the label runs.
    protected override void OnTextChanged()
    {
        if (IsRunning)
        {
            UpdateQuadImage();
        }
    }
}
