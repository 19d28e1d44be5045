using gin.role;

namespace Baithak.Practice.Lobby;

/// <summary>The best win rates, for the stake chooser. Rounds are not counted by game, so every open game has the same list.</summary>
public sealed class WinRateFeature(Realm realm) : Feature(realm)
{
    private const int FewestRounds = 10;
    private const int Places = 20;

    public override void Register(Routes routes) => routes.On<QueryRankData>(eMsgId.CMD_C2S_ROLE_QUERY_RANK_INFO, (_, request, query) =>
    {
        var list = new WinRateRankItem { respGameType = query.qureyGameType };
        list.winrankList.AddRange(Realm.Tables.Offers((GameType)query.qureyGameType) ? Ranking() : []);
        request.Reply(eMsgId.CMD_S2C_ROLE_QUERY_RANK_INFO, list);
    });

    private static int Rounds(Player player) => player.Record.win + player.Record.lost;

    /// <summary>In tenths of a per cent.</summary>
    private static int Rate(Player player) => (int)(1000L * player.Record.win / Rounds(player));

    private IEnumerable<WinRateRankPlayerData> Ranking() => Realm.Bots.Regulars.Union(Realm.Accounts.All)
        .Where(player => Rounds(player) >= FewestRounds)
        .OrderByDescending(Rate)
        .Take(Places)
        .Select((player, index) => new WinRateRankPlayerData
        {
            rank = index + 1,
            headicon = player.Head.icon,
            headAvaTor = player.Head.avator,
            playerName = player.Name,
            winrate = Rate(player),
            area = player.Record.area,
        });
}
