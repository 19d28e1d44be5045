namespace Baithak.Gallery.Shots;

/// <summary>The table's quick chat, on each of its tabs, over a table.</summary>
internal sealed class SocialTableChatShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        game.SitDown(players: 6);
        game.UntilFirstTurn();
        game.Click("emojiBtn_tr");
        Snap("social_table_chat_phrases", after: 0.8f);
        game.Click("Emoji_img");
        Snap("social_table_chat_emoji");
        game.Click("Animoji_img");
        Snap("social_table_chat_animated");
    }
}
