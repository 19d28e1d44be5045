/*
 * Has NGroup cut a typed hand into segments and logs each one with its type. OnAwake builds a
 * button whose click calls Run; Run reads mPokeStr through Parse and stops there when Parse
 * returns null. Parse also stores the joker in the static GinPokeData.mDefalutJokerV, which keeps
 * that value after the run.
 */
using System.Text.RegularExpressions;

namespace poke;

/// <summary>A developer's harness: a button that segments a hand written as "joker:5 cards:3:4 3:5 3:6 " and logs the result.</summary>
public sealed partial class NewGroupTest : Component
{
    public string mPokeStr { get; set; } = "";

    public void Run()
    {
        if (Parse() is not { } cards)
        {
            return;
        }

        var segments = new List<NGroupData>();
        NGroup.Instance.NewSrategyWithSplit(cards, segments);
        foreach (var segment in segments)
        {
            var type = segment.mSeqType;
            // Purity is tested first, so a type that is both pure and a run is logged as "Pure".
            var name = eNGroupType.isPure(type) ? "Pure" : eNGroupType.isRun(type) ? "Run" : eNGroupType.isSet(type) ? "Set" : "None";
            CustomDebug.Log($"{type}:{name}:  {Describe(cards.GetRange(segment.lIdx, segment.Count))}");
        }
    }

    protected override void OnAwake()
    {
        var topLeft = new Vector2(0, 1);
        var button = new Node("run", Node) { AnchorMin = topLeft, AnchorMax = topLeft, Pivot = topLeft, Size = new Vector2(100, 50) };
        button.Add<Image>();
        button.Add<Button>().Clicked += Run;
    }

    private static string Describe(List<int> cards) => string.Concat(cards.Select(code => $"{new GinPokeData(code)} "));

    [GeneratedRegex("joker:([2-9JQKA]|10)")]
    private static partial Regex JokerPattern();

    /// <summary>
    /// Each card needs its trailing space, the last one too: "cards:3:4 3:5 3:6" without a final
    /// space yields two cards. Cards past the fourteenth are left out.
    /// </summary>
    [GeneratedRegex("cards:(?:(?<suit>[0-4]):(?<rank>[2-9JQKA]|10) ){1,14}")]
    private static partial Regex CardsPattern();

    private List<int>? Parse()
    {
        if (JokerPattern().Match(mPokeStr) is not { Success: true } joker)
        {
            CustomDebug.Log("no joker......");
            return null;
        }

        CustomDebug.Log("joker:   " + joker.Groups[1].Value);
        GinPokeData.mDefalutJokerV = Array.IndexOf(GinPokeData.mRankStrs, joker.Groups[1].Value);
        if (CardsPattern().Match(mPokeStr) is not { Success: true } hand)
        {
            CustomDebug.Log("no cards......");
            return null;
        }

        // Both groups capture once per card, so Zip pairs them by position; in "3:4 " the suit is
        // '3' - '0' = 3.
        var cards = hand.Groups["suit"].Captures
            .Zip(hand.Groups["rank"].Captures)
            .Select(card => GinPokeUtil.SuitRank2Value(card.First.Value[0] - '0', Array.IndexOf(GinPokeData.mRankStrs, card.Second.Value)))
            .ToList();
        CustomDebug.Log("poke:    " + Describe(cards));
        return cards;
    }
}
