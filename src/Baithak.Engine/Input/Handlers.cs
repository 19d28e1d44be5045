namespace Baithak.Engine.Input;

// A pointer event goes to the nearest node, from the graphic under the pointer upward, that has a handler of its kind.

public interface IPressHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>The press has ended, wherever the pointer is now, or a drag has taken it over.</summary>
    void OnRelease(PointerEvent pointer);
}

public interface IClickHandler
{
    /// <summary>A press and a release on this node with no drag between them.</summary>
    void OnClick(PointerEvent pointer);
}

/// <summary>Told for every node from the graphic under the pointer upward, not only for the nearest.</summary>
public interface IHoverHandler
{
    void OnEnter(PointerEvent pointer);

    void OnExit(PointerEvent pointer);
}

public interface IDragHandler
{
    /// <summary>When false, drags that start here go to a handler further up, such as a scroll view.</summary>
    bool WantsDrag => true;

    /// <summary>A press has landed that may become a drag.</summary>
    void OnDragReady(PointerEvent pointer)
    {
    }

    void OnDragBegin(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>Takes the keyboard when it is pressed, until something else is.</summary>
public interface IFocusable
{
    void OnFocus();

    /// <summary>Comes before the press that takes the focus away is delivered.</summary>
    void OnBlur();

    /// <returns>Whether the key was used.</returns>
    bool OnKey(Key key, KeyModifiers modifiers);

    /// <summary>Text has been typed, or an input method has committed it.</summary>
    void OnText(string text);

    /// <summary>An input method's unfinished text; empty when there is none any more.</summary>
    void OnComposition(string text);
}
