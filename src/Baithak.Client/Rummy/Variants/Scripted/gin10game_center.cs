/*
 * Looks up the labels and the image of the table's centre by explicit paths below its own node,
 * without bind attributes. Init has to run before a script reads a field, since all are null until
 * then.
 */
namespace poke;

/// <summary>The middle of the scripts' 10-card gin table: jackpot, bet and both scores, found by <see cref="Init"/>.</summary>
public sealed class gin10game_center : UIBase
{
    public Label JackPot_txt = null!;
    public Label Bet_txt = null!;
    public Label RivalScore_txt = null!;
    public Label RivalScoreDenominator_txt = null!;
    public Label SelfScore_txt = null!;
    public Label SelfScoreDenominator_txt = null!;
    public Image gold_img = null!;

    public void Init()
    {
        JackPot_txt = Node.Require<Label>("JackPot_txt");
        Bet_txt = Node.Require<Label>("Bet_txt");
        RivalScore_txt = Node.Require<Label>("RivalScore_txt");
        // The path goes through the score label, because the denominator is its child: renaming or
        // moving RivalScore_txt breaks both lookups. The own score below is nested the same way.
        RivalScoreDenominator_txt = Node.Require<Label>("RivalScore_txt/RivalScoreDenominator_txt");
        SelfScore_txt = Node.Require<Label>("SelfScore_txt");
        SelfScoreDenominator_txt = Node.Require<Label>("SelfScore_txt/SelfScoreDenominator_txt");
        gold_img = Node.Require<Image>("gold_img");
    }
}
