using poke;

namespace Baithak.Gallery.Shots;

internal sealed class LobbyShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        Snap("lobby", after: 1);
    }
}
