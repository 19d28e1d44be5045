namespace Baithak.Practice.Social;

/// <summary>
/// How many letters each writer, and each addressee, has had in the last minute. Entries that the minute has left behind are swept
/// out now and then, so the counts take room only for those who are writing or being written to.
/// </summary>
internal sealed class LetterQuota(Func<DateTimeOffset> now)
{
    /// <summary>A person writes a letter now and then; more than this is somebody filling boxes.</summary>
    public const int PerWriter = 5;

    /// <summary>Many writers together may not bury one box either.</summary>
    public const int PerAddressee = 20;

    private const int SweepAbove = 1_000;
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, Queue<DateTimeOffset>> _writers = [];
    private readonly Dictionary<string, Queue<DateTimeOffset>> _addressees = [];

    /// <summary>Counts a letter, if neither its writer nor its addressee has had their minute's share.</summary>
    public bool TryTake(string writer, string addressee)
    {
        var time = now();
        var (written, received) = (Recent(_writers, writer, time), Recent(_addressees, addressee, time));
        if (written.Count >= PerWriter || received.Count >= PerAddressee)
        {
            return false;
        }

        written.Enqueue(time);
        received.Enqueue(time);
        return true;
    }

    private static Queue<DateTimeOffset> Recent(Dictionary<string, Queue<DateTimeOffset>> counts, string key, DateTimeOffset time)
    {
        if (counts.Count > SweepAbove)
        {
            foreach (var (stale, _) in counts.Where(entry => IsPast(entry.Value, time)).ToList())
            {
                counts.Remove(stale);
            }
        }

        if (!counts.TryGetValue(key, out var times))
        {
            counts[key] = times = new Queue<DateTimeOffset>();
        }

        while (times.TryPeek(out var sent) && time - sent >= Window)
        {
            times.Dequeue();
        }

        return times;
    }

    private static bool IsPast(Queue<DateTimeOffset> times, DateTimeOffset time) =>
        !times.TryPeek(out _) || time - times.Last() >= Window;
}
