/*
 * Opens and closes a lobby screen three times and fails if the third pass leaves more nodes or
 * handlers in the world than the second did.
 */
namespace Baithak.Client.Tests.Endurance;

public sealed class ReopenedScreenTests
{
    [Theory]
    [InlineData("btnSetting_tr")]
    [InlineData("btnHelp_tr")]
    [InlineData("headImage_img", "tabPerformance_tr", "tabSeason_tr")]
    [InlineData("_13card_tr", "TabGold_tr")]
    [InlineData("lobby_shortcuts/privateTable")]
    public void AScreenOfTheLobbyLeavesNothingBehind(params string[] clicks)
    {
        using var game = Game.InLobby();
        // This pass goes unmeasured, because whatever a screen builds on first use and then keeps
        // would otherwise count as growth.
        OpenAndClose();
        var before = OpenAndClose();
        var grownTypes = Census.WatchTypes(game.World);

        var after = OpenAndClose();

        Assert.True(after.Nodes <= before.Nodes && after.Handlers <= before.Handlers, grownTypes());

        Census OpenAndClose()
        {
            Array.ForEach(clicks, game.Click);
            game.Run(1);
            game.Back();
            game.Run(1);
            game.PointOn("btnHelp_tr");
            return Census.Take(game.World);
        }
    }
}
