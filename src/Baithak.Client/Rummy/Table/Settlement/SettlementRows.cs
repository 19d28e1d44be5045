using System.Collections;
using gin.game;

namespace poke;

/// <summary>The rows of a round's result list, which the plain and the tournament result screens lay out alike.</summary>
public static class SettlementRows
{
    private const float RowHeight = 174;
    private const float RowGap = 5;
    private const float FirstRowTop = 7.5f;
    private const float ListMargin = 10;

    /// <summary>The winner comes first, then the local player; those who left come last.</summary>
    public static int Weight(PlayerSettle settle) => (settle.HasWon ? 64 : 0) + (settle.IsOwn ? 32 : 0) - (settle.HasLeft ? 10 : 0);

    /// <summary>
    /// Replaces <paramref name="rows"/> with a row a player, copies of <paramref name="template"/> in <paramref name="list"/>, made one
    /// a frame so that opening the list does not stall the table, and fills them once all are there.
    /// </summary>
    public static IEnumerator Fill<T>(List<T> rows, Node template, Node list, Over over, bool animate, PlayMethodType game)
        where T : PlayerItem
    {
        rows.ForEach(row => row.Node.Destroy());
        rows.Clear();
        yield return null;
        var settles = over.settles.OrderByDescending(Weight).ToList();
        yield return null;
        while (rows.Count < settles.Count)
        {
            var row = TransformHelper.AddRow(template, list);
            row.ResetPose();
            row.AnchoredPosition = new(0, -FirstRowTop - (RowHeight / 2) - (rows.Count * (RowHeight + RowGap)));
            rows.Add(row.Require<T>());
            yield return null;
        }

        list.Height = (rows.Count * (RowHeight + RowGap)) + (2 * ListMargin);
        foreach (var (row, settle) in rows.Zip(settles))
        {
            row.SetPlayerData(settle, animate, over.wildJocker, game);
        }
    }
}
