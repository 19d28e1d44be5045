using System.Reflection;
using System.Runtime.InteropServices;

namespace poke;

/// <summary>
/// Compiles ahead, on the template worker, the generic code over value types that a first visit to each game's table would compile in
/// the frame that enters it: the lists, maps and queries of seats and amounts that its screens and systems make as they open. What
/// a query runs is the library's own iterators, which only running it reaches, so these run the same shapes of query on numbers of
/// their own; nothing here touches a world.
/// </summary>
internal static class TableInstantiations
{
    public static void Prepare()
    {
        Instantiations.PrepareEngine();
        Instantiations.Prepare(
            typeof(OrderedDictionary<int, TeenPattiPlayerData>),
            typeof(KeyedActionCalls<int>),
            typeof(Dictionary<PlayMethodType, Action>),
            typeof(Dictionary<eGlobalData, object>),
            typeof(List<GinPokeData>),
            typeof(List<PopShowModel.eDir>),
            typeof(StakeLevel?));

        // The lobby's shared data, looked up by its kind through the enum's comparer, which the runtime makes on first use.
        _ = EqualityComparer<eGlobalData>.Default.Equals(eGlobalData.eRoundInfo, eGlobalData.eDeclareInfo);
        var guard = typeof(Log).GetMethods().Single(method => method.Name == nameof(Log.Guard) && method.IsGenericMethodDefinition);
        Instantiations.Prepare(guard, typeof((object, object, int)));
        RunQueries();
        RunCardQueries();

        // The rummy table's blends of poses, which a first table compiled in its frames though they were compiled ahead: a dealt
        // card's flight, the hand's cards easing to their places, and a dragged card's pose as it nears the pile.
        Instantiations.PrepareMethods(
            typeof(CardFlights).GetMethod(nameof(CardFlights.Place), BindingFlags.Static | BindingFlags.NonPublic)!,
            typeof(CardOperator).GetMethod("UpdateCard", BindingFlags.Instance | BindingFlags.NonPublic)!,
            typeof(ThrowCardRange).GetMethod(nameof(ThrowCardRange.GetPosRotate))!);
        RunStakeQueries();
    }

    /// <summary>The stake chooser's game tabs and levels, as its first page finds and lists them.</summary>
    private static void RunStakeQueries()
    {
        (string Tab, PlayMethodType Game)[] tabs = [("13", PlayMethodType.Play_13), ("pool", PlayMethodType.Play_Pool)];
        var game = Array.Exists(tabs, tab => tab.Game == PlayMethodType.Play_Pool) ? PlayMethodType.Play_Pool : PlayMethodType.Play_13;
        _ = Array.Find(tabs, tab => tab.Game == game).Tab.Length + Array.FindIndex(tabs, tab => tab.Game == game);
        foreach (var tab in tabs.Select(tab => tab.Tab))
        {
            _ = tab;
        }

        foreach (var length in new List<string>(["13"]).Select(tab => tab.Length))
        {
            _ = length;
        }

        var levels = Enumerable.Range(0, StakeLevel.Count).Select(level => new StakeLevel(level, level + 1, level));
        _ = levels.Count() + Array.FindIndex(levels.ToArray(), level => level.Ceiling > 1);
    }

    /// <summary>The hand's cards as the first card played reads them from the server's groups, compares, finds and segments them.</summary>
    private static void RunCardQueries()
    {
        // A hand of fourteen, as after a pick: a list built from a query keeps its first eight cards in place and the rest apart.
        List<int[]> groups = [[1, 2, 3, 4, 5], [6, 7, 8, 9], [10, 11, 12], [13, 0x11]];
        List<GinPokeData> hand = [.. groups.SelectMany(group => group).Select(code => new GinPokeData(code))];
        List<GinPokeData> before = [.. hand];
        _ = hand.SequenceEqual(before) && hand.TrueForAll(before.Contains) && hand.GetRange(0, 2).TrueForAll(card => card.mRank > 0);
        foreach (var card in hand.Select(card => card.ToString()))
        {
            _ = card;
        }

        // The result's rows classify each group of every hand that it shows.
        _ = new GinPokeGroup(hand.GetRange(0, 5)).isRun();

        Span<NGroupUtil.Candidate> table = stackalloc NGroupUtil.Candidate[2];
        Span<NGroupUtil.Candidate> more = new NGroupUtil.Candidate[2];
        table.CopyTo(more);
        _ = ((ReadOnlySpan<GinPokeData>)CollectionsMarshal.AsSpan(hand)).Slice(1, 2).Length;

        // The result's rows: each player's groups read from the server's codes, the short ones' cards gathered into one, and the
        // rows' cards counted and measured.
        List<List<GinPokeData>> rows = [[.. groups[0].ToList().Select(code => new GinPokeData(code, 1))]];
        List<GinPokeData> loose = [.. rows.SelectMany(row => row)];
        _ = rows.Sum(row => row.Count) + rows.Sum(row => row.Count * 1.5f) + loose.Count;

        // The deal reads its cards from the server's codes one by one.
        foreach (var card in groups[1].ToList().Select(code => new GinPokeData(code)))
        {
            _ = card;
        }
    }

    private static void RunQueries()
    {
        int[] seats = [0, 1, 2];
        IEnumerable<int> seated = seats;

        // The rummy screen's chairs and the wheel's tasks.
        _ = seated.Index().Count(seat => seat.Item > 0) + seated.Count(seat => seat > 0);
        _ = seats.AsSpan().Contains(1);

        // Red/black's seats, stakes and shares.
        List<int> places = [.. Enumerable.Range(0, seats.Length).Select(seat => seat + 1)];
        _ = seats.Select(seat => seat.ToString()).ToArray();
        _ = seats.Select(seat => (float)seat).ToArray().Sum() + Array.FindIndex(seats, seat => seat == places[0]);
        Array.Fill(new long?[seats.Length], null);
        var calls = new SingleActionCalls();
        calls.AddAction(0, 0, static () => { });
        calls.DoAllActionWithClear(0);
    }
}
