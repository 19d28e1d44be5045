using static Baithak.Bench.Pilot;

namespace Baithak.Bench;

/// <summary>The steps of a visit to the red/black table: from the lobby through a round's deal, its bots' chips and its bets.</summary>
internal static class RedBlackVisit
{
    public static Moves SitDown() => Click("_RedBlack_tr")
        .Concat(Until(() => RedBlackFightDataUtil.mData is not null && RedBlackFightData.mShowData is not null, "the red/black table"));

    /// <summary>Waits for the betting of the next round, which finds the table's chips made by the rounds before.</summary>
    public static Moves UntilNextRoundsBetting()
    {
        var round = RedBlackFightDataUtil.mData;
        return Until(
            () => RedBlackFightDataUtil.mData is { } now && now != round && RedBlackFightNetSystem.playRaise
                && now.mView is { nonRaycast_tr.Active: false, Time_tr.LocalScale.X: > 0.99f },
            "the next round's betting");
    }

    /// <summary>
    /// Throws <paramref name="chips"/> chips over the three areas, as a busy round does, and waits for them to lie still, joined to
    /// their areas' pictures: a batch joins once no chip has landed for a second, or two seconds after its first landed.
    /// </summary>
    public static Moves Crowd(int chips) => InFrame(() =>
        {
            const int EachThrow = 20;
            var from = RedBlackFightDataUtil.mData!.mView!.GetChipById(0).Position;
            for (var thrown = 0; thrown < chips; thrown += EachThrow)
            {
                var round = thrown / EachThrow;
                RedBlackFightShowCoinSystem.CreateGold(round % 3, round % 5, Math.Min(EachThrow, chips - thrown), from);
            }
        })
        .Concat(Wait(3.5));

    /// <summary>How many chips lie on the table, landed and joined to their areas' pictures.</summary>
    public static int ChipsLying() =>
        RedBlackFightDataUtil.mData?.mView?.Node.AllInChildren<OutOfPicture>().Count(apart => !apart.Enabled) ?? 0;

    /// <summary>Frames that each draw the whole screen, as one where the table's light sweeps over it.</summary>
    public static Moves WholeScreen(int frames) =>
        Enumerable.Repeat<Action<InputRouter>?>(_ => World.Current.Renderer.Invalidate(), frames);

    public static Moves BackToLobby() => InFrame(RedBlackSession.Leave).Concat(Until(() => PointOn("buychip_tr") is not null, "the lobby"))
        .Concat(Wait(2));
}
