/*
 * Relays chat lines to the players online and keeps the latest ones in memory for those who log in
 * later. A player's line enters through Say, which checks it, takes the gems and notes the time
 * before handing it to Post. Post stores the line and pushes it to everyone online; other code may
 * call it directly, and then none of Say's checks apply.
 */
using gin.role;

namespace Baithak.Practice.Social;

/// <summary>
/// The lobby chat. A line costs gems, may be sent once in five seconds, and reaches everyone in the lobby, its sender too: the client
/// shows its own lines only as they come back.
/// </summary>
public sealed class ChatFeature(Realm realm) : Feature(realm)
{
    public const int LongestLine = 80;

    private const int LinesKept = 50;
    private const int White = 0;
    private const int Purple = 3;
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(5);

    private readonly Queue<S2CChat> _history = new(LinesKept);
    private readonly Dictionary<string, DateTimeOffset> _lastLine = [];

    public override void Register(Routes routes)
    {
        routes.LoginPush(eMsgId.CMD_S2C_ROLE_CHAT_LIST, _ => History());
        routes.On<C2SChat>(eMsgId.CMD_C2S_ROLE_CHAT, Say);
    }

    /// <summary>A line from a bot, or from anyone, without the cost and the pause.</summary>
    public void Post(Player speaker, string text, int colour = White)
    {
        var line = new S2CChat { role_id = speaker.RoleId, name = speaker.Name, messageContext = text, messageType = colour };
        // Making room before adding holds the history at 50: the 51st line pushes out the first.
        if (_history.Count == LinesKept)
        {
            _history.Dequeue();
        }

        _history.Enqueue(line);
        foreach (var listener in Realm.Accounts.Online)
        {
            listener.Push(eMsgId.CMD_S2C_ROLE_CHAT, line);
        }
    }

    private S2CChatList History()
    {
        var list = new S2CChatList();
        // A queue enumerates from its oldest entry, so the list arrives in the order the lines
        // were said.
        list.chats.AddRange(_history);
        return list;
    }

    private void Say(Player player, Request request, C2SChat chat)
    {
        var said = chat.messageContext ?? "";
        // The cut precedes the blank test below, so 80 spaces followed by a word are refused as
        // blank.
        var text = said.Length > LongestLine ? said[..LongestLine] : said;
        var cost = Realm.Feature<Lobby.ConfigurationFeature>().Limits.cost_send_chat;
        // A player with no entry passes, and so does a line exactly five seconds after the last.
        var isTooSoon = _lastLine.TryGetValue(player.RoleId, out var last) && Realm.Now - last < Pause;
        // Chips are only compared with the threshold, not spent; the price is in gems alone.
        var isColourDenied = chat.messageType != White && player.Balances.Chips < Realm.Config.SingleValue("NUM_CHAT_COLOUR");
        if (text.Trim().Length == 0 || chat.messageType is < White or > Purple || isTooSoon || isColourDenied)
        {
            request.Refuse(eMsgId.CMD_S2C_ROLE_CHAT, ServerError.BadParameter);
            return;
        }

        // Charging comes after the checks and before the time is noted, so a refused line neither
        // costs gems nor restarts the pause.
        if (!Realm.Ledger.TrySettleQuietly("chat", new Posting(player, Currency.Gems, -cost)))
        {
            request.Refuse(eMsgId.CMD_S2C_ROLE_CHAT, ServerError.NotEnoughMoney);
            return;
        }

        _lastLine[player.RoleId] = Realm.Now;
        player.Push(eMsgId.CMD_S2C_ROLE_UPDATE_MONEY, new UpdatePlayerMoney { gold = player.Balances.Chips, gem = player.Balances.Gems });
        Post(player, text, chat.messageType);
    }
}
