namespace poke;

public sealed partial class lobby_view_v2
{
    private const int iterations = 3;
    private const float blurSpread = 0.6f;
    private const int downSample = 2;

    /// <summary>The last picture that <see cref="RenderLobbyBackgound"/> took.</summary>
    public static RasterPicture? lobbyBackground { get; private set; }

    public bool _isBlurEffect { get; set; }

    /// <summary>Takes a picture of what the main camera sees, which is the scene without the screens.</summary>
    public void RenderLobbyBackgound()
    {
        var camera = SceneUIInfoMgr.Instance.mMainCamera;
        var scale = _isBlurEffect ? 1f / downSample : 1;
        var picture = Node.World.Renderer.Capture(scale, graphic => graphic.Node.GetInParents<Canvas>()?.Camera == camera);
        lobbyBackground?.Dispose();
        lobbyBackground = _isBlurEffect ? RenderBlurEffect(picture) : picture;
    }

    private static RasterPicture RenderBlurEffect(RasterPicture picture)
    {
        for (var i = 0; i < iterations; i++)
        {
            using var source = picture;
            picture = source.Blurred(((i * blurSpread) + 1) * downSample);
        }

        return picture;
    }
}
