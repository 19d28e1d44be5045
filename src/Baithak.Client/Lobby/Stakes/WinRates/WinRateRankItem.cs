namespace poke;

/// <summary>The best win rates of one game, in display order.</summary>
public sealed record WinRateRankItem(int _gameType, List<WinRateRankPlayerData> _rankList)
{
    public static WinRateRankItem From(gin.role.WinRateRankItem reply) => new(
        reply.respGameType,
        reply.winrankList.ConvertAll(row => new WinRateRankPlayerData(
            row.rank, row.headicon, row.headAvaTor ?? "", row.playerName ?? "", row.winrate, PlayerInfoUtil.getArea(row.area))));
}

/// <param name="_headAvator">The address of the player's picture; empty for the built-in <paramref name="_headIcon"/>.</param>
/// <param name="_rate">In tenths of a per cent.</param>
public sealed record WinRateRankPlayerData(int _rank, int _headIcon, string _headAvator, string _name, int _rate, int _area);
