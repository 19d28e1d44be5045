/*
 * Raises Clicked for a click only while Interactable is true.
 */
namespace Baithak.Engine.Ui;

public class Button : Control, IClickHandler
{
    public event Action? Clicked;

    public void OnClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            Clicked?.Invoke();
        }
    }
}
