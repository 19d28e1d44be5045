namespace poke;

/// <summary>Running loaders. One ends during a step, and leaves the list at the next.</summary>
internal sealed class LoaderList
{
    private readonly List<AsyncLoader> _loaders = [];

    public void Add(AsyncLoader loader) => _loaders.Add(loader);

    public void Step()
    {
        _loaders.RemoveAll(static loader => loader.isDone);

        // The count is read anew each time, so a load that a callback starts is served in the same step.
        for (var i = 0; i < _loaders.Count; i++)
        {
            if (!_loaders[i].isStart)
            {
                _loaders[i].Start();
            }

            _loaders[i].Update();
        }
    }
}
