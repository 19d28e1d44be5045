namespace Baithak.Desktop.Windowing;

/// <summary>Holds the pixels that the renderer draws on, and puts them in the window with dark bars around them.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>Starts on fresh pixels for a window of this size, of which the game covers <paramref name="viewport"/>.</summary>
    void Resize(int windowWidth, int windowHeight, Viewport viewport);

    /// <summary>Has the renderer draw what has changed, and shows the result.</summary>
    void Present(Renderer renderer);
}
