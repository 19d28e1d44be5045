/*
 * Opens the friends screen on its first tab, clicks through the other three, and ends on the
 * invite screen, which is reached from there.
 */
namespace Baithak.Gallery.Shots;

/// <summary>The four tabs of the friends screen, and the invite screen.</summary>
internal sealed class SocialFriendsShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.Click("btnFriends_tr");
        Snap("social_friends_top", after: 1);
        game.Click("tabFriends_tr");
        Snap("social_friends_mine");
        game.Click("tabBestOfDay_tr");
        Snap("social_friends_today", after: 1.5f);
        game.Click("tabBlackList_tr");
        Snap("social_friends_blocked");
        game.Click("btnInvite_tr");
        Snap("social_share", after: 1);
    }
}
