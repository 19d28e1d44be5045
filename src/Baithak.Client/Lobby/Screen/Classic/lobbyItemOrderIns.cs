using System.Collections;
using static poke.PlayMethodType;

namespace poke;

/// <summary>An order of the games, kept on the device. A missing or damaged file gives the default order.</summary>
public sealed class lobbyItemOrderIns : Singleton<lobbyItemOrderIns>
{
    /// <summary>Where a game that has just been played moves to.</summary>
    private const int RecentPlace = 2;

    private readonly RecordFile<LobbyItemOrder> _file = new("lobbyitemrealorder.txt", RecordJson.Default.LobbyItemOrder);

    private lobbyItemOrderIns()
    {
    }

    public List<PlayMethodType> mRealOrderSorts { get; private set; } =
        [Play_Private, Play_Rummy500, Play_13, Play_Gin, Play_TeenPatti, Play_Pool, Play_Rummy500Tow, Play_RedBlackFight];

    public override void Init() => mRealOrderSorts = _file.Read().mRealOrderSorts ?? mRealOrderSorts;

    public void Sort(PlayMethodType type)
    {
        if (mRealOrderSorts.Remove(type))
        {
            mRealOrderSorts.Insert(Math.Min(RecentPlace, mRealOrderSorts.Count), type);
        }
        else
        {
            CustomDebug.LogError("init lobby item failed !!!");
        }
    }

    /// <summary>Sorts, and saves the order a frame later.</summary>
    public void LobbyItemSort(PlayMethodType type)
    {
        Sort(type);
        CoroutineUtil.Instance.StartRoutine(SaveNextFrame());
    }

    /// <returns>The game's position, or -1.</returns>
    public int GetOrder(PlayMethodType type)
    {
        var position = mRealOrderSorts.IndexOf(type);
        if (position < 0)
        {
            CustomDebug.LogError($"no contain the type : {type}");
        }

        return position;
    }

    private IEnumerator SaveNextFrame()
    {
        yield return null;
        _file.Write(new() { mRealOrderSorts = mRealOrderSorts });
    }

    internal sealed class LobbyItemOrder
    {
        public List<PlayMethodType>? mRealOrderSorts { get; set; }
    }
}
