/*
 * Captures what the main camera views as a picture, shows it in an Image and deactivates the live
 * scene and table until DisableTexture reverses that.
 */
namespace poke;

/// <summary>Swaps the live 3D scene for a still picture of it.</summary>
public sealed class GamePreRenderStaticScene : Singleton<GamePreRenderStaticScene>
{
    private RasterPicture? _snapshot;

    private GamePreRenderStaticScene()
    {
    }

    /// <summary>Drawn when it is first asked for.</summary>
    public RasterPicture mTex => _snapshot ?? RenderSceneStaticTex();

    private static Node mSceneRoot => SceneUIInfoMgr.InScene("sceen");

    private static Node mGameTable => SceneUIInfoMgr.InScene("Table_Proxy");

    /// <summary>
    /// Captures anew on every call and replaces the cached picture, which mTex otherwise keeps
    /// returning even if the scene has changed.
    /// </summary>
    public RasterPicture RenderSceneStaticTex()
    {
        var camera = SceneUIInfoMgr.Instance.mMainCamera;
        return _snapshot = World.Current.Renderer.Capture(include: graphic => graphic.Node.ViewCamera() == camera);
    }

    public void SetTexture(Image image)
    {
        image.Node.Active = true;
        // Must precede the deactivation below: the first read of mTex captures the scene as it
        // stands.
        image.Picture = mTex;
        mSceneRoot.Active = mGameTable.Active = false;
    }

    public void DisableTexture(Image image)
    {
        image.Node.Active = false;
        mSceneRoot.Active = mGameTable.Active = true;
    }

    public override void ReleaseIns()
    {
    }
}
