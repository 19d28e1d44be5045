/*
 * Exposes the chat panel's three tabs, phrases, emoji and animoji, each as a tab image with its
 * caption, an item node, a scroll node and the content node inside that. Binding fills the fields
 * from the paths in their attributes, and the script does the rest through them.
 */
namespace poke;

/// <summary>The bare tabs and lists of a table's chat panel, for a script to open and fill.</summary>
public sealed class ChatRoot : UIBase
{
    [Bind("Phrases_img")] public Image Phrases_img = null!;
    [Bind("Phrases_img/Phrases_txt")] public Label Phrases_txt = null!;
    [Bind("Emoji_img")] public Image Emoji_img = null!;
    [Bind("Emoji_img/Emoji_txt")] public Label Emoji_txt = null!;
    [Bind("Animoji_img")] public Image Animoji_img = null!;
    [Bind("Animoji_img/Animoji_txt")] public Label Animoji_txt = null!;
    [Bind("PhraseItem_tr")] public Node PhraseItem_tr = null!;
    /// <summary>
    /// This is the label inside PhraseItem_tr itself; a copy made of that item has its own label,
    /// which this field does not reach.
    /// </summary>
    [Bind("PhraseItem_tr/item_txt")] public Label item_txt = null!;
    [Bind("phrasesScroll_tr")] public Node phrasesScroll_tr = null!;
    [Bind("phrasesScroll_tr/Viewport/phrasesScrollcontent_tr")] public Node phrasesScrollcontent_tr = null!;
    [Bind("emojiItem_tr")] public Node emojiItem_tr = null!;
    [Bind("emojiScroll_tr")] public Node emojiScroll_tr = null!;
    [Bind("emojiScroll_tr/Viewport/emojiScrollContent_tr")] public Node emojiScrollContent_tr = null!;
    [Bind("animojiItem_tr")] public Node animojiItem_tr = null!;
    [Bind("animojiScroll_tr")] public Node animojiScroll_tr = null!;
    [Bind("animojiScroll_tr/Viewport/animojiScrollContent_tr")] public Node animojiScrollContent_tr = null!;

    /// <summary>
    /// Resolves the paths again from this view's node, overwriting whatever the fields held.
    /// </summary>
    public void Init() => Node.Bind(this);
}
