using Baithak.Practice;
using Baithak.Practice.Account;
using Baithak.Practice.Core;
using Baithak.Practice.Tests.Support;
using Baithak.Practice.Events;
using Baithak.Practice.Wallet;
using poke;

namespace Baithak.Rig;

/// <summary>The real client in memory, against a real practice server over loopback. Both run on the same stepped clock.</summary>
/// <remarks>The constructor starts only the server, so that a test can set preferences or faults before <see cref="Launch"/>.</remarks>
public sealed partial class Game : TestWorld
{
    private readonly ReservedPort _port = new();
    private bool _serverIsUp;

    /// <param name="seed">Decides the shuffles and all other luck.</param>
    public Game(int width = 1280, int height = 720, int seed = 1)
        : base(width, height)
    {
        var options = TestServer.Options(ScratchFolder("server"));
        StartServer(options with { Port = _port.Number, Clock = Clock, Seed = seed, ReportError = Log.Exception });
        var endpoints = Server.Endpoints;
        Host.Settings = new()
        {
            LoginServer = endpoints.LoginUrl,
            LoginPublicKey = endpoints.LoginKeyXml,
            ContentServer = endpoints.ContentUrl,
        };

        // As one who has answered the offer of the 13-card lesson, and is not offered the sign-in week: see OfferTheLesson.
        Prefs.SetString(GameLobby.mFirstBeginKey_13Rummy, "false");
    }

    public PracticeServer Server { get; private set; } = null!;

    /// <summary>The role id of the player who logged in last.</summary>
    public string RoleId => RoleInfo.Instance.mSelfId;

    /// <summary>A game whose client has just been launched.</summary>
    public static Game Start(int seed = 1)
    {
        var game = new Game(seed: seed);
        game.Launch();
        return game;
    }

    /// <summary>A game whose player has just entered the lobby as a guest.</summary>
    public static Game InLobby(int seed = 1)
    {
        var game = Start(seed);
        try
        {
            game.LogIn();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Logs in as a guest from the login screen.</summary>
    public void LogIn()
    {
        Click("login_view/btnGuest_tr");
        UntilLoggedIn();
    }

    /// <summary>Logs in from the login screen through the practice sign-in of Google or Facebook.</summary>
    public void LogIn(eLoginType provider, string name)
    {
        Click(provider == eLoginType.eGoogle ? "login_view/btnGoogle_tr" : "login_view/btn_fcb_tr");
        Type("practice_sign_in/name_input", name);
        Click("practice_sign_in/btnSure_tr");
        UntilLoggedIn();
    }

    /// <summary>
    /// Waits until the lobby has all that the server sends after a login. A name given at a provider goes on in the frame after its
    /// dialog closes, so that a player who connects a provider from the lobby is still in it for that frame.
    /// </summary>
    public void UntilLoggedIn()
    {
        Frames();
        Until(() => GameLobby.Existing is { isLoginComplete: true }, what: "the login to complete");
    }

    /// <summary>The player's balance in the server's ledger.</summary>
    public int ServerBalance(Currency currency = Currency.Chips) => Server.Invoke(realm => realm.Accounts.Find(RoleId)!.Balance(currency));

    /// <summary>Changes the player's account on the server, which then sends the whole record, and lets the client take it in.</summary>
    public void ChangeAccount(Action<Realm, Player> change)
    {
        Server.Invoke(realm =>
        {
            var player = realm.Accounts.Find(RoleId)!;
            change(realm, player);
            player.PushRecord();
        });
        Run(0.2f);
    }

    public void Launch() => ClientApp.Start(Task.CompletedTask);

    /// <summary>Ends the client and launches it again with the same data folder, while the server runs on.</summary>
    /// <param name="killed">Whether the client goes without being told that it is ending.</param>
    public void Restart(bool killed = false)
    {
        Close(killed);
        AwaitQuiet();
        Open(Host.Settings);
        Launch();
    }

    /// <summary>Stops the server. The client's sockets then fail, which it logs as errors.</summary>
    public void StopServer()
    {
        AllowError("websocketInner:");
        if (_serverIsUp)
        {
            _serverIsUp = false;
            Task.Run(() => Server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }
    }

    /// <summary>Starts the server anew on its port and with its records, stopping it first if it is up.</summary>
    public void RestartServer()
    {
        StopServer();
        StartServer(Server.Options);
    }

    protected override bool InFlight()
    {
        // The client is counted on both sides of the server's count, so that nothing can have slipped between the two.
        var client = NetTraffic.Now;
        var server = Server.Activity;
        var agree = (client.Sockets, client.Sent, client.Received, client.Requests)
            == (server.Sockets, server.Received, server.Sent, server.HeldRequests);
        return !agree || client.Busy || server.Busy || client != NetTraffic.Now;
    }

    protected override string DescribeInFlight() => $"the client has {NetTraffic.Now}, the server {Server.Activity}";

    protected override void StopServices()
    {
        StopServer();
        _port.Dispose();
    }

    private void StartServer(PracticeOptions options)
    {
        Server = Task.Run(() => PracticeServer.StartAsync(options)).GetAwaiter().GetResult();
        _serverIsUp = true;
        Server.Invoke(realm => realm.Feature<SignInFeature>().Offers = false);
    }
}
