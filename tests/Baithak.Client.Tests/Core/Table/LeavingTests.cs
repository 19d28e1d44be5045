using SkiaSharp;

namespace Baithak.Client.Tests.Core.Table;

/// <summary>What a visit leaves behind once the player is back in the lobby.</summary>
public sealed class LeavingTests
{
    [Fact]
    public void TheTablesArtLeavesMemorySoonAfterTheLobbyIsBack()
    {
        using var game = Game.InLobby();
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        game.Step = world =>
        {
            world.Step(TestWorld.FrameTime);
            if (world.Renderer.Prepare())
            {
                world.Renderer.Draw(surface.Canvas);
            }
        };
        var pictures = AssetStore.Current.Pictures;
        game.Run(1);
        game.World.Renderer.LetGoOfArtOffShow();
        var lobby = pictures.BytesInMemory;

        game.SkipHints();
        game.SitDown();
        game.UntilFirstTurn();
        Assert.True(pictures.BytesInMemory > lobby + (1 << 20), $"{pictures.BytesInMemory} bytes at the table, {lobby} in the lobby");

        // Left to the sweeps, a picture drawn a moment ago would stay for some fifteen seconds.
        game.Session.GiveUpSeat();
        game.Run(11);
        Assert.Equal(lobby, pictures.BytesInMemory);
    }
}
