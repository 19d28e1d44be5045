/*
 * Checks the two records that keep lobby choices and win-rate lists as JSON files in the data
 * folder. The tests write through a record's coroutine, then read the file or call StaticRelease
 * so that the next Instance must load it again. Both records are singletons, so what one call
 * stores is still held at the next.
 */
using System.Collections;

namespace Baithak.Client.Tests.Lobby.Stakes;

public sealed class StakeRecordTests : IDisposable
{
    private readonly TestWorld _world = new();

    private static string Choices => Path.Combine(App.DataFolder, "gamedetail.txt");

    private static string WinRates => Path.Combine(App.DataFolder, "win_rate_detail.txt");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EachPageKeepsOneChoiceAndAnUnchangedOneIsNotWritten()
    {
        // The third choice shares game type 2 with the first, so it replaces index 1 with 3 in
        // place and adds no third entry.
        foreach (var choice in (GameDetailItem[])[new(2, 1), new(11, 6), new(2, 3)])
        {
            Run(GameMenuDetailRecord.Instance.WriteFile(choice));
        }

        Assert.Equal(
            """{"mGameDetailsLst":[{"_gameType":2,"_btnIndex":3},{"_gameType":11,"_btnIndex":6}]}""",
            string.Concat(File.ReadAllText(Choices).Where(letter => !char.IsWhiteSpace(letter))));

        GameMenuDetailRecord.StaticRelease();
        var reloaded = GameMenuDetailRecord.Instance;
        // The record must have loaded (11, 6) before the file goes; a file that reappears then
        // shows that an unchanged choice was written.
        File.Delete(Choices);
        Run(reloaded.WriteFile(new(11, 6)));
        Assert.False(File.Exists(Choices));
    }

    [Fact]
    public void AChoiceMadeJustBeforeTheGameClosesIsOnDisk()
    {
        var write = GameMenuDetailRecord.Instance.WriteFile(new(2, 4));
        // Stepping the routine by hand lets no frame pass between the write and the closing.
        while (write.MoveNext())
        {
        }

        Host.Current.Close();

        Assert.Contains("\"_btnIndex\":4", string.Concat(File.ReadAllText(Choices).Where(letter => !char.IsWhiteSpace(letter))));
    }

    [Fact]
    public void AWinRateListReplacesOnlyThatOfItsGame()
    {
        var asha = new WinRateRankPlayerData(1, 2, "", "Asha", 555, 6);
        // Game 2 comes twice around game 5: its empty list must give way to two players while game
        // 5 keeps its one.
        foreach (var list in (WinRateRankItem[])[new(2, []), new(5, [asha]), new(2, [asha, asha])])
        {
            Run(WinRateRankRecord.Instance.WriteFile(list));
        }

        WinRateRankRecord.StaticRelease();

        Assert.Equal([asha, asha], WinRateRankRecord.Instance.GetWinRateRankList(PlayMethodType.Play_13)!._rankList);
        Assert.Equal([asha], WinRateRankRecord.Instance.GetWinRateRankList(PlayMethodType.Play_Pool)!._rankList);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"mGameDetailsLst":[{"_gameType":2,""")]
    [InlineData("""{"mGameDetailsLst":null,"_winRateRanks":null}""")]
    [InlineData("""{"mGameDetailsLst":[null],"_winRateRanks":[null,{"_gameType":2}]}""")]
    public void ADamagedFileReadsAsEmpty(string text)
    {
        // Both files get the same text, so a case can damage both lists at once.
        AtomicFile.WriteAllText(Choices, text);
        AtomicFile.WriteAllText(WinRates, text);

        Assert.Null(GameMenuDetailRecord.Instance.GetSaveItem(2));
        Assert.Null(WinRateRankRecord.Instance.GetWinRateRankList(PlayMethodType.Play_13));
    }

    private void Run(IEnumerator routine)
    {
        CoroutineUtil.Instance.StartRoutine(routine);
        _world.Frames(2);
    }
}
