using Baithak.Practice.Rummy;
using poke;

namespace Baithak.Rig;

// Handling the cards of a rummy hand with the pointer. Slots count from 0 at the left.
public sealed partial class Game
{
    /// <summary>The names of the cards that are drawn in the fan, as they are seen from left to right.</summary>
    public string Fan => Names(game_view.mIns!.CardPos_tr.Children.OrderBy(card => card.LocalPosition.X));

    /// <summary>The names of the selected cards, in the order of the taps.</summary>
    public string Selected => Names(CardOperatorManager.Instance.SelectedCardList.Select(card => card.SelfObject));

    public int SlotOf(string name) => Session.GetCardIdxFromClientCards(CodeOf(name));

    /// <summary>The colour of a card's face, or of another of its parts.</summary>
    public Color TintOf(string name, string part = "Card") => CardNode(name).Require<Image>(part).Color;

    /// <summary>Taps each of the cards once, as in "5H 6H 7H", which selects or deselects it.</summary>
    public void TapCards(string names) => Array.ForEach(names.Split(' '), name => Click(CardNode(name)));

    /// <summary>Taps the open pile, which discards the one selected card.</summary>
    public void TapOpenPile()
    {
        Click(game_view.mIns!.throwTouch_tr);

        // The pile ignores a tap that follows another at once.
        Run(0.45f);
    }

    /// <summary>Drags a card along the fan into a slot, and lets the fan settle. A card already in the slot is lifted and let go.</summary>
    public void MoveCard(string name, int slot)
    {
        // As a player does who finds the card in its place already: it is lifted a little, short of the open pile, and let go.
        HoldCard(name, slot, above: SlotOf(name) == slot ? CardNode(name).Height * 0.85f : 0);

        LetGo();
    }

    /// <summary>Drags the cards, as in "5H 6H 7H", to the left end of the fan in that order.</summary>
    public void Arrange(string names)
    {
        foreach (var (slot, name) in names.Split(' ').Index())
        {
            if (SlotOf(name) != slot)
            {
                MoveCard(name, slot);
            }
        }
    }

    /// <summary>Drags a card over a slot, some design units above the fan, and keeps the button down until <see cref="LetGo"/>.</summary>
    public void HoldCard(string name, int slot, float above = 0)
    {
        // A little past the slot, since its card gives way only once it has been passed.
        var step = FanGeometry.Step(Session.mCards.Count);
        var aim = Vector3.Lerp(FanGeometry.Slot(slot, step), FanGeometry.Slot(slot + Math.Sign(slot - SlotOf(name)), step), 0.3f);
        var point = Vector2.Normalize(aim.AsVector2()) * (FanGeometry.Radius + above);
        Press(PointOn(CardNode(name)));
        MoveTo(game_view.mIns!.CardPos_tr.LocalToScreen(point));
        Run(0.3f);
    }

    /// <summary>Releases a held card, and lets the fan settle.</summary>
    public void LetGo()
    {
        Release();
        Run(0.7f);
    }

    private static string Names(IEnumerable<Node> cards) =>
        string.Join(' ', cards.Select(card => new Card(card.Require<GinPokeMono>().value)));
}
