/*
 * Counts the round's discards by suit and rank and passes the counts to four row components. Init
 * must run first, as it creates the entry and the row for suits 1 to 4 that the other methods look
 * up. On eFreshAllDropCard the counts are rebuilt from the session's full list, the rows are
 * redrawn with a common number of columns, and the panel is resized to fit them.
 */
namespace poke;

/// <summary>Fills the panel that lists the round's discards, suit by suit.</summary>
public sealed class DropCardStaticsTableModel(Gin13Rummy session) : TableModel(session)
{
    private const int FewestColumns = 4;
    private const float ColumnWidth = 23;
    private const float LeastWidth = 193;

    /// <summary>For each suit, how many copies of each rank.</summary>
    private readonly Dictionary<int, Dictionary<int, int>> mDropCardStatistic = new(4);
    private readonly Dictionary<int, DropCardTableItem> mItems = new(4);

    protected override eMsg[] Messages { get; } = [eMsg.eFreshAllDropCard];

    public override void Init(game_view view)
    {
        Node[] rows = [view.Item1_tr, view.Item2_tr, view.Item3_tr, view.Item4_tr];
        foreach (var (index, row) in rows.Index())
        {
            // Suits count from 1 and the rows from 0, so Item1_tr shows suit 1 and Item4_tr suit
            // 4.
            mDropCardStatistic[index + 1] = [];
            mItems[index + 1] = row.Add<DropCardTableItem>();
        }

        base.Init(view);
    }

    public void InitViewInfo()
    {
        // The session holds the whole list and not just the new cards, so counts left from the
        // last message would be added twice.
        ClearData();
        var discards = Session.mAllDropCard?.dropCard?.cards ?? [];
        // Negative codes stand for no card here and are dropped before they are decoded.
        foreach (var card in discards.Where(code => code >= 0).Select(code => new GinPokeData(code)))
        {
            // A printed joker has no suit, and so no row.
            if (mDropCardStatistic.TryGetValue(card.mSuit, out var ranks))
            {
                ranks[card.mRank] = ranks.GetValueOrDefault(card.mRank) + 1;
            }
        }

        // Copies of a rank share a column, so the suit with the most different ranks sets the
        // length. Six ranks in one suit give 6 columns, and two at most still give 4.
        var length = Math.Max(FewestColumns, mDropCardStatistic.Values.Max(ranks => ranks.Count));
        FreshRows(length);
        var sizes = XLuaMgr.Instance.mViewEffect;
        // Six columns take 6 * 23 = 138, to which the configured tableWidth is added; a sum below
        // 193 is raised to 193.
        var width = Math.Max((length * ColumnWidth) + sizes.GetFloat("tableWidth"), LeastWidth);
        mView.TableInfo_tr.Size = new(width, sizes.GetFloat("tableHeight"));
    }

    public void ShowNoCardData()
    {
        ClearData();
        // A length of 0 switches off the columns, and the empty counts make each row show its
        // "NoCard" text.
        FreshRows(0);
    }

    protected override void OnMessage(eMsg ms, object? extra) => InitViewInfo();

    private void ClearData()
    {
        foreach (var ranks in mDropCardStatistic.Values)
        {
            // The inner dictionaries are emptied and not removed, because FreshRows indexes them
            // by suit and would throw on a missing key.
            ranks.Clear();
        }
    }

    private void FreshRows(int length)
    {
        foreach (var (suit, row) in mItems)
        {
            row.FreshInfo(mDropCardStatistic[suit], length);
        }
    }
}
