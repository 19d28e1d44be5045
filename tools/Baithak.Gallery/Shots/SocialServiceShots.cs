/*
 * Pictures customer service and then the rating pop-up.
 */
namespace Baithak.Gallery.Shots;

/// <summary>Customer service, upright, and the rating pop-up with three stars.</summary>
internal sealed class SocialServiceShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.Click("customBtn_tr");
        Snap("social_support", after: 1);
        game.Click("Back_tr");
        // Customer service turns the screen upright, so the rating has to wait until it is wide
        // again.
        game.Until(() => Screen.Width > Screen.Height, what: "the screen to turn back");
        UIManager.Instance.OpenView(nameof(feedback_view));
        game.Click("star_back3_tr");
        Snap("social_rating", after: 0.6f);
    }
}
