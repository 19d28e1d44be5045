/*
 * Plays to the first turn at a table of six, then takes the emoji drawer before and after a click
 * on StaticBtn_tr, and last the chat panel with its phrases.
 */
namespace Baithak.Gallery.Shots;

/// <summary>The emoji drawer and the chat panel, over a table.</summary>
internal sealed class ChatShot : GameShot
{
    private const int Phrases = 10;

    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        game.SitDown(players: 6);
        game.UntilFirstTurn();
        GameLobby.Instance.mBuyedEmojis = [1, 4];
        game_emoji.Instance.DisplayEmoji();
        Snap("chat_emoji_animated");
        game.Click("StaticBtn_tr");
        Snap("chat_emoji_still");
        game.Click("BtnUp_tr");

        // The panel comes empty, for a script to fill.
        UIManager.Instance.OpenView(nameof(ChatRoot));
        var panel = game.Find(nameof(ChatRoot)).Require<ChatRoot>();
        panel.Init();
        for (var phrase = 1; phrase <= Phrases; phrase++)
        {
            // Each row is a copy of the panel's template, switched on after cloning. The keys run
            // from CHAT_PHRASE_1 to CHAT_PHRASE_10, so a larger count needs texts to match.
            var row = panel.PhraseItem_tr.Clone(panel.phrasesScrollcontent_tr);
            row.Active = true;
            row.Require<Label>("item_txt").Text = Localization.GetStr($"CHAT_PHRASE_{phrase}");
        }

        Snap("chat_phrases");
    }
}
