namespace Baithak.Client.Tests.Account.Login;

/// <summary>
/// Damages the stored key of a guest and checks that the player is asked before another account is
/// made. The game runs with its server, whose account count shows whether an answer in the box
/// created anything.
/// </summary>
public sealed class GuestKeyTests : IDisposable
{
    private const string Box = "comPopWindow_view";

    private readonly Game _game = Game.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ADamagedKeyAsksBeforeANewAccountIsMadeAndKeepsTheDamagedFile()
    {
        _game.LogIn();
        var (first, accounts) = (_game.RoleId, AccountCount());
        // Both the key and its copy are damaged, so neither can stand in for the other.
        foreach (var file in new[] { "install-id", "install-id.copy" })
        {
            File.WriteAllText(Path.Combine(_game.DataFolder, file), "\u0000\u0001 damaged");
        }

        // Without the cached login the restarted game stops at the login view, where the guest
        // button can be pressed.
        File.Delete(CacheFileUtil.getSavePath(LoginCache.PATH));
        _game.Restart();

        _game.Click("login_view/btnGuest_tr");
        Assert.Contains(Path.Combine(_game.DataFolder, "install-id.damaged"), _game.Text($"{Box}/content_txt"));
        _game.AllowError("eWebClose");
        _game.Click($"{Box}/btnCancel_tr");
        _game.Find("login_view");
        // Cancelling must leave the count as it was; only the second round, ended with btnSure_tr,
        // may raise it by one.
        Assert.Equal(accounts, AccountCount());

        _game.Click("login_view/btnGuest_tr");
        _game.Click($"{Box}/btnSure_tr");
        _game.UntilLoggedIn();

        Assert.NotEqual(first, _game.RoleId);
        Assert.Equal(accounts + 1, AccountCount());
        Assert.Equal("\u0000\u0001 damaged", File.ReadAllText(Path.Combine(_game.DataFolder, "install-id.damaged")));
    }

    private int AccountCount() => _game.Server.Invoke(realm => realm.Accounts.All.Count);
}
