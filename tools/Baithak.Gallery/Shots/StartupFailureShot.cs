/*
 * Shows the server failure tip over the login screen, from an exception that is built here and
 * handed over without being thrown.
 */
namespace Baithak.Gallery.Shots;

internal sealed class StartupFailureShot : GameShot
{
    protected override void Take(Game game)
    {
        game.Find("login_view");
        // Any language but English takes the hin button.
        game.Click(Language == Language.English ? "langueNode_tr/eng" : "langueNode_tr/hin");
        LoadingTextShow.StoreCurrentLanguage();
        const string file = "/home/meera/.local/share/Baithak/practice/practice.db";
        const string reason = "SQLite Error 26: 'file is not a database'.";
        var failure = new ServerUnavailableException($"The practice server cannot read {file}: {reason}", file);

        globalTipsNode.Instance!.ShowServerFailure(failure);
        Snap("startup_server_failure", after: 1);
    }
}
