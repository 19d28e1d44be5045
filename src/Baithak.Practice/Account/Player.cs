using System.Text.Json;
using System.Text.Json.Nodes;
using gin.role;

namespace Baithak.Practice.Account;

/// <summary>An account, of a person or a bot. Changes last once <see cref="Accounts.Save"/> or a settlement has stored them.</summary>
public sealed class Player
{
    private readonly JsonObject _storedStates;
    private readonly Dictionary<Type, object> _states = [];

    internal Player(LoginType loginType, PlayerInfo record, string states)
    {
        LoginType = loginType;
        Record = record;
        _storedStates = JsonNode.Parse(states)!.AsObject();
    }

    /// <summary>Eight digits.</summary>
    public string RoleId => Record.roleId;

    public LoginType LoginType { get; }

    public bool IsBot => LoginType == LoginType.Bot;

    /// <summary>The stored profile. Its money fields are unused: send <see cref="ToInfo"/> or <see cref="ToPublicInfo"/>.</summary>
    public PlayerInfo Record { get; }

    public PlayerHeadInfo Head => Record.headInfo!;

    /// <summary>Never lacks any of its nested records.</summary>
    public Annex Annex => Record.annexs!;

    public string Name
    {
        get => Head.name;
        set => Head.name = value;
    }

    /// <summary>The picture that the sign-in provider gave at the latest role login, or nothing.</summary>
    public string ProviderAvatar { get; internal set; } = "";

    public Balances Balances { get; internal set; }

    public Seat? Seat { get; internal set; }

    public bool IsOnline => Lobby is not null;

    internal Connection? Lobby { get; set; }

    public int Balance(Currency currency) => currency == Currency.Chips ? Balances.Chips : Balances.Gems;

    /// <summary>A feature's own data about this player, stored as JSON under the type's name whenever the player is saved.</summary>
    public T State<T>()
        where T : class, new()
    {
        if (!_states.TryGetValue(typeof(T), out var state))
        {
            _states[typeof(T)] = state = _storedStates[typeof(T).Name]?.Deserialize<T>() ?? new T();
        }

        return (T)state;
    }

    public PlayerHeadInfo ToHead() => new() { name = Head.name, icon = Head.icon, avator = Head.avator, gold = Balances.Chips };

    /// <summary>A copy of the whole record with the balances, for the player's own eyes.</summary>
    public PlayerInfo ToInfo()
    {
        var info = WireCodec.Decode<PlayerInfo>(WireCodec.Encode(Record));
        info.headInfo = ToHead();
        info.gold = Balances.Chips;
        info.gem = Balances.Gems;
        info.extractableGem = Balances.Winnings;
        info.nonExtractableGem = Balances.Deposits;
        return info;
    }

    /// <summary>What other players may see: no contact or bank details, black list or purses.</summary>
    public PlayerInfo ToPublicInfo()
    {
        var info = ToInfo();
        info.annexs = new Annex { seanson = info.annexs!.seanson, area = info.annexs.area };
        info.extractableGem = info.nonExtractableGem = info.rechargeData = 0;
        return info;
    }

    /// <summary>Sends a message on the player's lobby socket; nothing happens without one.</summary>
    public void Push(eMsgId id, object message, ServerError error = ServerError.None) => Lobby?.Push(id, message, error);

    /// <summary>
    /// Sends the balances, the statistics and the annex: the client replaces them all. Nothing is made without a socket, as for a bot,
    /// whose record changes with every chip that it puts down.
    /// </summary>
    public void PushRecord() => Lobby?.Push(eMsgId.CMD_S2C_ROLE_REFRESH_PLAYER_INFO, new RefreshPlayerInfo
    {
        exp = Record.exp,
        gold = Balances.Chips,
        gem = Balances.Gems,
        winMax = Record.winMax,
        win = Record.win,
        lost = Record.lost,
        chat = Record.chat,
        roomTime = Record.room_time,
        annexs = Annex,
        extractableGem = Balances.Winnings,
        nonExtractableGem = Balances.Deposits,
        rechargeData = Record.rechargeData,
    }, ServerError.None);

    /// <summary>Counts a finished round in the statistics and the experience. Call it before the settlement, which saves it.</summary>
    /// <param name="gemsWon">In thousandths. The highest win counts gems only.</param>
    public void CountRound(bool won, long gemsWon = 0)
    {
        Record.exp += won ? 10 : 3;
        Record.win += won ? 1 : 0;
        Record.lost += won ? 0 : 1;
        Record.winMax = (int)Math.Clamp(gemsWon, Record.winMax, int.MaxValue);
        Annex.dailyData!.finishRound++;
    }

    internal string SerializeStates()
    {
        foreach (var (type, state) in _states)
        {
            _storedStates[type.Name] = JsonSerializer.SerializeToNode(state, type);
        }

        return _storedStates.ToJsonString();
    }
}
