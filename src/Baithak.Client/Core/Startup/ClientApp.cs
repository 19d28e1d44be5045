namespace poke;

/// <summary>The client's one entry, called by the window and by the test rig alike.</summary>
public static class ClientApp
{
    /// <summary>Builds the first scene in the current world. The host steps that world from then on.</summary>
    /// <param name="ready">
    /// Completes once <see cref="App.Settings"/> names servers that are up. Until then the client shows its loading screen and reads no
    /// server address or key. It never fails: a host that cannot get ready ends the application.
    /// </param>
    public static void Start(Task ready)
    {
        // PENDING: the first scene (launcher, loading screen, pre-login box), with the resource update started after `ready`.
    }
}
