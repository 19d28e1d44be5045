namespace poke;

internal static class BackgroundLoad
{
    /// <summary>Runs file work on a worker thread, telling a host that steps the clock to wait for it.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        var token = new object();
        NetTraffic.SetBusy(token, true);
        var task = Task.Run(work);
        task.ContinueWith(_ => NetTraffic.SetBusy(token, false), TaskScheduler.Default);
        return task;
    }
}
