namespace Baithak.Client.Tests.Core;

/// <summary>The main scene in English, with no start-up and no server.</summary>
public abstract class ScreenTest : IDisposable
{
    protected ScreenTest()
    {
        SceneUIInfoMgr.LoadMainScene();
        LocalProxy.Instance.RegistProxy(LocalProxyReceiver.Instance);
        Localization.ChangeLanguage("eng");
        new Node("back key").Add<AndroidBackCheck>();
    }

    protected static UIManager Ui => UIManager.Instance;

    protected TestWorld World { get; } = new();

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A red square under a screen of its own.</summary>
    protected Node Square(string name, float x = 0)
    {
        var node = new Node(name, World.Canvas) { SizeDelta = new(100), AnchoredPosition = new(x, 0) };
        node.Add<Image>().Color = Color.Red;
        return node;
    }
}
