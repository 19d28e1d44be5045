namespace poke;

public enum eStackUIEvent
{
    eHide,
    eCreate,
}

/// <summary>Opens queued pop-ups one after another, and keeps callbacks on the creation and hiding of screens by name.</summary>
public sealed class StackUIManager : MonoSingleton<StackUIManager>
{
    private readonly List<StackUI> mUis = [];
    private readonly Dictionary<(eStackUIEvent Type, string Name), List<Action>> _calls = [];

    /// <summary>Queues a view, unless one of that name is queued. The view calls <see cref="RemoveUi"/> when it closes.</summary>
    /// <param name="isLua">Not used: queued views always open as ordinary ones.</param>
    public void AddUi(string name, bool isLua = false, params object?[]? args)
    {
        if (GetUI(name) is null)
        {
            mUis.Add(new(name, args));
        }
    }

    public void RemoveUi(string name) => mUis.RemoveAll(ui => ui.name_ == name);

    public StackUI? GetUI(string name) => mUis.Find(ui => ui.name_ == name);

    public void Regist(eStackUIEvent type, string name, Action call)
    {
        _calls.TryAdd((type, name), []);
        _calls[(type, name)].Add(call);
    }

    public void UnRegist(eStackUIEvent type, string name, Action call) => _calls.GetValueOrDefault((type, name))?.Remove(call);

    internal void Run(eStackUIEvent type, string name)
    {
        // A copy, because a callback usually unregisters itself.
        foreach (var call in _calls.GetValueOrDefault((type, name))?.ToArray() ?? [])
        {
            call();
        }
    }

    protected override void OnUpdate()
    {
        if (mUis is [{ state_: StackUI.Waiting } head, ..])
        {
            head.state_ = StackUI.Opened;
            try
            {
                UIManager.Instance.OpenView(head.name_, false, head.param_);
            }
            catch (Exception error)
            {
                // A view that never opened would never leave the queue.
                mUis.Remove(head);
                CustomDebug.LogError(error);
            }
        }
    }

    public sealed record StackUI(string name_, object?[]? param_)
    {
        public const int Waiting = 0;
        public const int Opened = 1;

        public int state_ { get; internal set; }
    }
}
