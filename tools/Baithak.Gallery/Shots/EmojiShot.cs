/*
 * Gives the lobby emojis 1 and 4, then pictures them before and after a click on the static
 * button.
 */
using poke;

namespace Baithak.Gallery.Shots;

internal sealed class EmojiShot : WorldShot
{
    protected override void Take(TestWorld world)
    {
        SceneUIInfoMgr.LoadMainScene();
        GameLobby.Instance.mBuyedEmojis = [1, 4];
        game_emoji.Instance.DisplayEmoji();
        Snap("emoji_animated");
        world.Click("StaticBtn_tr");
        Snap("emoji_still");
    }
}
