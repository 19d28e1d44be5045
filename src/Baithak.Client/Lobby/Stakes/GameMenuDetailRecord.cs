using System.Collections;

namespace poke;

/// <summary>Remembers, on disk, the stake button that was last used on each game's page.</summary>
public sealed class GameMenuDetailRecord : Singleton<GameMenuDetailRecord>
{
    private readonly RecordFile<GameDetails> _file = new("gamedetail.txt", RecordJson.Default.GameDetails);
    private GameDetails _gameDetails = new();

    private GameMenuDetailRecord()
    {
    }

    private List<GameDetailItem> Items => _gameDetails.mGameDetailsLst;

    public override void Init()
    {
        _gameDetails = _file.Read();
        Items.RemoveAll(item => item is null);
    }

    public GameDetailItem? GetSaveItem(int _gameType) => Items.Find(item => item._gameType == _gameType);

    /// <summary>Replaces the item of the same game type, if there is one.</summary>
    public void SetSaveItem(GameDetailItem _item)
    {
        if (GetSaveItem(_item._gameType) is { } old)
        {
            Items[Items.IndexOf(old)] = _item;
        }
    }

    /// <summary>A routine that stores the choice on the next frame, unless it is the one already stored.</summary>
    public IEnumerator WriteFile(GameDetailItem _item)
    {
        yield return null;
        var old = GetSaveItem(_item._gameType);
        if (old == _item)
        {
            yield break;
        }

        if (old is null)
        {
            Items.Add(_item);
        }
        else
        {
            SetSaveItem(_item);
        }

        _file.Write(_gameDetails);
    }
}

/// <summary>The root of the stake-choice file.</summary>
public sealed class GameDetails
{
    public List<GameDetailItem> mGameDetailsLst { get; set; } = [];
}

/// <param name="_gameType">The page: a game's coin and gem pages are remembered apart.</param>
/// <param name="_btnIndex">0 to 3 on a coin page, 4 to 7 on a gem page.</param>
public sealed record GameDetailItem(int _gameType, int _btnIndex);
