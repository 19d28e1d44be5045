using System.Collections;

namespace poke;

/// <summary>Keeps the latest win-rate list of each game on disk.</summary>
public sealed class WinRateRankRecord : Singleton<WinRateRankRecord>
{
    private readonly RecordFile<WinRateRankData> _file = new("win_rate_detail.txt", RecordJson.Default.WinRateRankData);
    private List<WinRateRankItem> _winRateRanksData = [];

    private WinRateRankRecord()
    {
    }

    public override void Init() => _winRateRanksData = _file.Read()._winRateRanks.FindAll(item => item?._rankList is not null);

    public WinRateRankItem? GetWinRateRankList(PlayMethodType _type) => _winRateRanksData.Find(item => item._gameType == (int)_type);

    public void SetWinRateRankList(WinRateRankItem _item)
    {
        var index = _winRateRanksData.FindIndex(item => item._gameType == _item._gameType);
        if (index < 0)
        {
            _winRateRanksData.Add(_item);
        }
        else
        {
            _winRateRanksData[index] = _item;
        }
    }

    /// <summary>A routine that stores the list on the next frame.</summary>
    public IEnumerator WriteFile(WinRateRankItem _item)
    {
        yield return null;
        SetWinRateRankList(_item);
        _file.Write(new() { _winRateRanks = _winRateRanksData });
    }
}

/// <summary>The root of the win-rate file.</summary>
public sealed class WinRateRankData
{
    public List<WinRateRankItem> _winRateRanks { get; set; } = [];
}
