namespace poke;

/// <summary>The client's one entry point.</summary>
public static class ClientApp
{
    /// <summary>Builds the first scene in the current world. The host's frames do the rest.</summary>
    public static void Start()
    {
        UIManager.Instantiate(nameof(loading_view)).Add<loading_view>();
        UIManager.Instantiate(nameof(globalTipsNode)).Add<globalTipsNode>();
        var launcher = new Node(nameof(GameLaunch)) { KeptAcrossScenes = true };
        launcher.Add(new MainLogic { Enabled = false });
        launcher.Add(new GameLaunch
        {
            mConnectNet = (eNetConnectType)App.Settings.ConnectionType,
            mCurPublishType = (PublishType)App.Settings.PublishType,
        });
    }
}
