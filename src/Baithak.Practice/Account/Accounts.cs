using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Baithak.Practice.Account;

/// <summary>The players and their tokens. There is one <see cref="Player"/> object for each account.</summary>
public sealed class Accounts
{
    public const int StartingChips = 20_000;
    public const int StartingGems = 500_000;

    private const int FirstRoleId = 10_000_001;

    /// <summary>The client keeps a token for seven days, and may stay connected for a good while after that.</summary>
    private static readonly TimeSpan TokenLife = TimeSpan.FromDays(30);
    private static readonly TimeSpan StartingRoomTime = TimeSpan.FromDays(7);

    private static readonly int[] FacesByTurns = [2, 0, 1, 3, 4, 5, 6, 7, 8, 9, 10, 11];

    private readonly Realm _realm;
    private readonly Dictionary<string, Player> _loaded = [];

    internal Accounts(Realm realm, LoginKey key)
    {
        _realm = realm;
        Key = key;
        realm.Database.Execute("""
            CREATE TABLE IF NOT EXISTS players (
                role_id TEXT PRIMARY KEY, login_type INTEGER NOT NULL, account_hash BLOB NOT NULL,
                record BLOB NOT NULL, states TEXT NOT NULL, token_salt TEXT, token_expires INTEGER,
                UNIQUE (login_type, account_hash))
            """);
    }

    /// <summary>The players who have a lobby socket.</summary>
    public IReadOnlyList<Player> Online => [.. _loaded.Values.Where(player => player.IsOnline)];

    /// <summary>Every account, bots included, oldest first.</summary>
    public IReadOnlyList<Player> All =>
        [.. _realm.Database.Query("SELECT role_id FROM players ORDER BY role_id", row => row.GetString(0)).Select(id => Find(id)!)];

    /// <summary>The number of built-in head pictures.</summary>
    public int FaceCount => _realm.Config.SingleValue("NUM_HEAD_IMG");

    internal LoginKey Key { get; }

    public Player? Find(string? roleId)
    {
        if (roleId is null)
        {
            return null;
        }

        if (_loaded.TryGetValue(roleId, out var player))
        {
            return player;
        }

        player = _realm.Database.Query(
            "SELECT login_type, record, states FROM players WHERE role_id = $1",
            row => new Player((LoginType)row.GetInt32(0), WireCodec.Decode<PlayerInfo>(row.GetFieldValue<byte[]>(1)), row.GetString(2)),
            roleId).SingleOrDefault();
        if (player is not null)
        {
            player.Balances = _realm.Ledger.BalancesOf(roleId);
            _loaded.Add(roleId, player);
        }

        return player;
    }

    /// <summary>The player behind a provider's account. A new one gets a name, a face, some room time and the starting money.</summary>
    /// <param name="prepare">Adjusts a new player's record before it is stored.</param>
    public Player FindOrCreate(LoginType type, string account, Action<Player>? prepare = null)
    {
        if (Find(type, account) is { } known)
        {
            return known;
        }

        var hash = HashOf(account);
        var player = new Player(type, NewRecord(FirstRoleId + _realm.Database.Number("SELECT count(*) FROM players")), "{}");
        prepare?.Invoke(player);
        _realm.Database.InTransaction(() =>
        {
            _realm.Database.Execute("INSERT INTO players VALUES ($1, $2, $3, x'', '{}', NULL, NULL)", player.RoleId, type, hash);
            _realm.OnPlayerCreated(player);
            _realm.Ledger.Settle("welcome", new(player, Purse.Chips, StartingChips), new(player, Purse.Deposits, StartingGems));
        });
        _loaded.Add(player.RoleId, player);
        return player;
    }

    /// <summary>The player behind a provider's account, if there is one.</summary>
    public Player? Find(LoginType type, string account)
    {
        var known = _realm.Database.Query(
            "SELECT role_id FROM players WHERE login_type = $1 AND account_hash = $2", row => row.GetString(0), type, HashOf(account));
        return known is [var roleId] ? Find(roleId) : null;
    }

    /// <summary>Stores the player's record and feature states.</summary>
    public void Save(Player player) => _realm.Database.Execute(
        "UPDATE players SET record = $2, states = $3 WHERE role_id = $1",
        player.RoleId, WireCodec.Encode(player.Record), player.SerializeStates());

    /// <summary>Gives the player's token a new lease. Its text stays until it is revoked, so a repeated login is harmless.</summary>
    public string IssueToken(Player player) => TokenOf(player.RoleId, _realm.Database.Query(
        "UPDATE players SET token_salt = coalesce(token_salt, $2), token_expires = $3 WHERE role_id = $1 RETURNING token_salt",
        row => row.GetString(0),
        player.RoleId, RandomNumberGenerator.GetHexString(16), (_realm.Now + TokenLife).ToUnixTimeSeconds()).Single());

    public void RevokeToken(Player player) =>
        _realm.Database.Execute("UPDATE players SET token_salt = NULL WHERE role_id = $1", player.RoleId);

    /// <summary>The token's owner, or null if it is forged, revoked or too old.</summary>
    public Player? Verify(string? token)
    {
        if (token?.Split('.') is not [var roleId, _])
        {
            return null;
        }

        var salts = _realm.Database.Query(
            "SELECT token_salt FROM players WHERE role_id = $1 AND token_salt IS NOT NULL AND token_expires > $2",
            row => row.GetString(0),
            roleId, _realm.Now.ToUnixTimeSeconds());
        var isGenuine = salts is [var salt]
            && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(token), Encoding.UTF8.GetBytes(TokenOf(roleId, salt)));
        return isGenuine ? Find(roleId) : null;
    }

    /// <summary>A built-in head picture: a man's for an even number, a woman's for an odd one.</summary>
    internal int Face(int number) => FacesByTurns[number % FacesByTurns.Length] % FaceCount;

    // A guest's account name is their only credential, so the file holds just its hash.
    private static byte[] HashOf(string account) => SHA256.HashData(Encoding.UTF8.GetBytes(account));

    private string TokenOf(string roleId, string salt) => $"{roleId}.{Key.Sign($"{roleId}.{salt}")}";

    private PlayerInfo NewRecord(long number) => new()
    {
        roleId = number.ToString(CultureInfo.InvariantCulture),
        room_time = (int)(_realm.Now + StartingRoomTime).ToUnixTimeSeconds(),

        // A record that names no gender reads as male, and the face should not contradict the profile.
        headInfo = new PlayerHeadInfo { name = $"Guest{number % 10_000:D4}", icon = Face(2 * _realm.Chance.Next(FaceCount)), avator = "" },
        annexs = new Annex
        {
            speed = new Roulette(),
            seanson = new SeasonInfo(),
            seasonReward = new SeasonRewardInfo(),
            dailyData = new DailyData(),
            vip = new VipData(),
            backCash = new BackCash(),
        },
    };
}
