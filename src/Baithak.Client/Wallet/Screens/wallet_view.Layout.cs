namespace poke;

// How the wallet fits a short upright window.
public sealed partial class wallet_view
{
    /// <summary>Below this height, in units, the packages would have room for one row only.</summary>
    private const float CompactBelow = 1000;

    /// <summary>What the balance panel gives up without its note.</summary>
    private const float PanelSaving = 44;

    /// <summary>What the list gains without the caption under the tabs.</summary>
    private const float CaptionSaving = 28;

    /// <summary>What the button and the links below the list give up by standing closer to the bottom edge.</summary>
    private const float ButtonSaving = 12;
    private const float LinksSaving = 8;

    [Bind("*/topbg")] public Node topbg = null!;
    [Bind("*/topbg/playNote_txt")] public Node playNote_txt = null!;
    [Bind] public Node balances_tr = null!;
    [Bind] public Node actions_tr = null!;
    [Bind] public Node casesBg = null!;
    [Bind] public Node cases_tr = null!;
    [Bind("*/cases_tr/choose_txt")] public Node choose_txt = null!;
    [Bind] public Node links_tr = null!;

    /// <summary>Whether the short layout is in place.</summary>
    public bool IsCompact { get; private set; }

    /// <summary>
    /// An upright window on a desktop screen is hardly taller than it is wide, and leaves the packages room for one row. There the
    /// wallet lets go of its two play-money notes (the badge at the top still says it) and stands its parts closer, so that two
    /// rows of packages show before one must scroll; a phone's tall screen keeps the full layout.
    /// </summary>
    private void FitToHeight()
    {
        var compact = Node.Height > 0 && Node.Height < CompactBelow;
        if (compact == IsCompact)
        {
            return;
        }

        IsCompact = compact;
        var sign = compact ? 1 : -1;
        (playNote_txt.Active, choose_txt.Active) = (!compact, !compact);
        topbg.SizeDelta -= new Vector2(0, sign * PanelSaving);
        foreach (var node in (ReadOnlySpan<Node>)[balances_tr, actions_tr, cases_tr])
        {
            node.AnchoredPosition += new Vector2(0, sign * PanelSaving);
        }

        addCashBtn_tr.AnchoredPosition -= new Vector2(0, sign * ButtonSaving);
        links_tr.AnchoredPosition -= new Vector2(0, sign * LinksSaving);
        MoveEdges(casesBg, sign * PanelSaving, sign * ButtonSaving);
        foreach (var list in (ReadOnlySpan<Node>)[chipDealer_tr, addCash_tr, discount_tr])
        {
            MoveEdges(list, sign * (PanelSaving + CaptionSaving), sign * ButtonSaving);
        }
    }

    /// <summary>Moves the top edge of a node that fills its parent up, and its bottom edge down.</summary>
    private static void MoveEdges(Node node, float up, float down)
    {
        node.SizeDelta += new Vector2(0, up + down);
        node.AnchoredPosition += new Vector2(0, (up - down) / 2);
    }
}
