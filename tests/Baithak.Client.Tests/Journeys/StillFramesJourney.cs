using SkiaSharp;

namespace Baithak.Client.Tests.Journeys;

/// <summary>
/// Frames in which nothing was noted to change are not taken in by the renderer. Here every frame is drawn as the window draws it, and
/// the renderer takes those frames in all the same and fails on any change that was never noted, which the window would not show.
/// </summary>
public sealed class StillFramesJourney
{
    [Fact]
    public void NoChangeGoesUnnotedFromTheLobbyThroughARummyTurn()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        using var game = Game.Start();
        var (frames, drawn) = (0, 0);
        game.Step = world =>
        {
            world.Renderer.ChecksStillScenes = true;
            world.Step(TestWorld.FrameTime);
            frames++;
            if (world.Renderer.Prepare())
            {
                world.Renderer.Draw(surface.Canvas);
                drawn++;
            }
        };
        game.LogIn();
        game.SkipHints();
        game.SitDown(players: 6);
        game.UntilMyTurn();
        game.Run(2);
        game.Drag(game.CardNode(game.Hand.Split(' ')[0]), new Vector2(300, 0));
        game.Run(2);

        Assert.InRange(drawn, 1, frames - 1);
    }
}
