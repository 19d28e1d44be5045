namespace Baithak.Gallery.Shots;

/// <summary>The invite list of a private table, on both pages.</summary>
internal sealed class SocialInviteShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        game.Click("lobby_shortcuts/privateTable");
        game.DoubleClick("stake_2");
        game.Find(nameof(game_view));
        game.Click("Invite_tr");
        Snap("social_invite_players", after: 1);
        game.Click("btnFriends_tr");
        Snap("social_invite_friends");
    }
}
