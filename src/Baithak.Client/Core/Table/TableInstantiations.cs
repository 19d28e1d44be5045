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
        Instantiations.Prepare(typeof(OrderedDictionary<int, TeenPattiPlayerData>), typeof(KeyedActionCalls<int>));
        var guard = typeof(Log).GetMethods().Single(method => method.Name == nameof(Log.Guard) && method.IsGenericMethodDefinition);
        Instantiations.Prepare(guard, typeof((object, object, int)));
        RunQueries();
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
