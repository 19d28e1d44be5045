namespace Baithak.Practice.Wallet;

/// <summary>
/// The only way in which a balance changes. Each settlement is one transaction, and adds up to zero: whatever the players' postings
/// leave over, such as a commission or the cost of a reward, goes to the <see cref="House"/>.
/// </summary>
public sealed class Ledger
{
    /// <summary>The role id under which the house's side is booked.</summary>
    public const string House = "house";

    private static readonly Purse[] Purses = Enum.GetValues<Purse>();

    private readonly Realm _realm;

    internal Ledger(Realm realm)
    {
        _realm = realm;
        realm.Database.Execute("""
            CREATE TABLE IF NOT EXISTS settlements (id INTEGER PRIMARY KEY, time INTEGER NOT NULL, reason TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS ledger (
                settlement INTEGER NOT NULL, role_id TEXT NOT NULL, purse INTEGER NOT NULL, amount INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS ledger_by_role ON ledger (role_id, purse, amount);
            """);
        CheckBalancesFit();
    }

    /// <summary>
    /// Books the postings and saves their players' records with them, so that a reward and the note that it was claimed stand or fall
    /// together. Then pushes each player's record to their lobby socket.
    /// </summary>
    /// <returns>
    /// False, with nothing booked or saved, if a player cannot pay, or if the settlement would book nothing because its credits meet
    /// balances at their 32-bit top: a reward that pays nothing is not to be reported paid.
    /// </returns>
    public bool TrySettle(string reason, params IReadOnlyList<Posting> postings)
    {
        if (!TrySettleQuietly(reason, postings))
        {
            return false;
        }

        Tell(postings);
        return true;
    }

    /// <summary>
    /// Books postings that are known to be covered, such as a round's, and saves and tells their players as <see cref="TrySettle"/>
    /// does. A win that meets a balance at its top books what fits, which may be nothing; the round has been played all the same.
    /// </summary>
    public void Settle(string reason, params IReadOnlyList<Posting> postings)
    {
        Apply(reason, Outcome(postings) ?? throw new InvalidOperationException($"The settlement '{reason}' would overdraw a player."));
        Tell(postings);
    }

    /// <summary>Like <see cref="TrySettle"/>, but leaves it to the caller to tell the players.</summary>
    public bool TrySettleQuietly(string reason, params IReadOnlyList<Posting> postings)
    {
        if (Outcome(postings) is not { } outcome
            || (postings.Any(posting => posting.Amount > 0) && outcome.All(change => change.Value == change.Key.Balances)))
        {
            return false;
        }

        Apply(reason, outcome);
        return true;
    }

    /// <summary>
    /// Takes money that a player owes out of their balance, without booking it: they cannot spend it, and have it back if the server
    /// stops. <see cref="Release"/> it just before the settlement that books the debt.
    /// </summary>
    /// <param name="amount">Less is held from a player who has less.</param>
    public Hold SetAside(Player player, Currency currency, long amount)
    {
        var hold = SetAsideQuietly(player, currency, amount);
        player.PushRecord();
        return hold;
    }

    /// <summary>Like <see cref="SetAside"/>, for a game whose table tells the player what he has left.</summary>
    public Hold SetAsideQuietly(Player player, Currency currency, long amount)
    {
        var before = player.Balances;
        var taken = before.After(new Posting(player, currency, -Math.Min(amount, player.Balance(currency))))!.Value;

        // A loop over the purses, as the bots hold their chips several times a second.
        var refunds = new Posting[Purses.Length];
        var balances = before;
        for (var i = 0; i < Purses.Length; i++)
        {
            var purse = Purses[i];
            refunds[i] = new Posting(player, purse, before[purse] - taken[purse]);
            balances = balances.Holding(purse, (int)refunds[i].Amount);
        }

        player.Balances = balances;
        return new Hold(refunds);
    }

    /// <summary>
    /// Puts held money back into the purses that it came from, exactly: it counted against the balance's top while it was held, so it
    /// always fits. The player is not told.
    /// </summary>
    public void Release(Hold hold)
    {
        foreach (var refund in hold.Refunds)
        {
            refund.Player.Balances = refund.Player.Balances.Holding(refund.Purse!.Value, -(int)refund.Amount);
        }
    }

    /// <summary>The entries of a player or of the house, newest first.</summary>
    public IReadOnlyList<LedgerEntry> History(string roleId) => _realm.Database.Query(
        "SELECT id, time, reason, purse, amount FROM ledger JOIN settlements ON id = settlement WHERE role_id = $1 ORDER BY id DESC",
        row => new LedgerEntry(
            row.GetInt64(0),
            DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(1)),
            row.GetString(2),
            (Purse)row.GetInt32(3),
            row.GetInt64(4)),
        roleId);

    /// <summary>What the ledger says that a player holds; for the house, whose side may go below zero, the sums as they are.</summary>
    /// <exception cref="InvalidDataException">A player's sums do not fit a balance: the books have been damaged.</exception>
    internal Balances BalancesOf(string roleId)
    {
        var (chips, deposits, winnings) = (Sum(Purse.Chips), Sum(Purse.Deposits), Sum(Purse.Winnings));
        if (roleId != House && Misfit(roleId, chips, deposits + winnings) is { } misfit)
        {
            throw new InvalidDataException(misfit);
        }

        return new Balances((int)chips, (int)deposits, (int)winnings);

        long Sum(Purse purse) => _realm.Database.Number("SELECT sum(amount) FROM ledger WHERE role_id = $1 AND purse = $2", roleId, purse);
    }

    /// <summary>
    /// Finds the first player whose books do not fit a balance, which no settlement can make: a balance is never wrapped or cut to
    /// fit, but the server refuses to start on such a file, and names the player.
    /// </summary>
    private void CheckBalancesFit()
    {
        var sums = _realm.Database.Query(
            """
            SELECT role_id, chips, gems FROM (
                SELECT role_id, sum(CASE WHEN purse = $2 THEN amount ELSE 0 END) AS chips,
                    sum(CASE WHEN purse != $2 THEN amount ELSE 0 END) AS gems
                FROM ledger WHERE role_id != $1 GROUP BY role_id)
            WHERE chips NOT BETWEEN 0 AND $3 OR gems NOT BETWEEN 0 AND $3
            LIMIT 1
            """,
            row => Misfit(row.GetString(0), row.GetInt64(1), row.GetInt64(2))!,
            House,
            (int)Purse.Chips,
            int.MaxValue);
        if (sums is [var misfit])
        {
            throw new InvalidDataException(misfit);
        }
    }

    private static string? Misfit(string roleId, long chips, long gems) => (chips, gems) switch
    {
        ( < 0 or > int.MaxValue, _) => $"Player {roleId} has {chips} chips in the ledger, which do not fit a balance.",
        (_, < 0 or > int.MaxValue) => $"Player {roleId} has {gems} thousandths of gems in the ledger, which do not fit a balance.",
        _ => null,
    };

    private static void Tell(IReadOnlyList<Posting> postings)
    {
        foreach (var player in postings.Select(posting => posting.Player).Distinct())
        {
            player.PushRecord();
        }
    }

    private void Apply(string reason, Dictionary<Player, Balances> outcome)
    {
        _realm.Database.InTransaction(() =>
        {
            Book(reason, outcome);
            var before = outcome.Keys.Select(player => (player, player.Balances)).ToList();
            _realm.Database.OnRollback(() => before.ForEach(undo => undo.player.Balances = undo.Balances));
        });
        foreach (var (player, balances) in outcome)
        {
            player.Balances = balances;
        }
    }

    /// <summary>Each player's balances after the postings, or null if a player cannot pay.</summary>
    private static Dictionary<Player, Balances>? Outcome(IReadOnlyList<Posting> postings)
    {
        var outcome = new Dictionary<Player, Balances>();
        foreach (var posting in postings)
        {
            if (outcome.GetValueOrDefault(posting.Player, posting.Player.Balances).After(posting) is not { } after)
            {
                return null;
            }

            outcome[posting.Player] = after;
        }

        return outcome;
    }

    private void Book(string reason, Dictionary<Player, Balances> outcome)
    {
        var settlement = _realm.Database.Number(
            "INSERT INTO settlements (time, reason) VALUES ($1, $2) RETURNING id", _realm.Now.ToUnixTimeSeconds(), reason);
        foreach (var purse in Enum.GetValues<Purse>())
        {
            var total = 0L;
            foreach (var (player, after) in outcome)
            {
                var change = (long)after[purse] - player.Balances[purse];
                Write(player.RoleId, purse, change);
                total += change;
            }

            Write(House, purse, -total);
        }

        foreach (var player in outcome.Keys)
        {
            _realm.Accounts.Save(player);
        }

        void Write(string roleId, Purse purse, long amount)
        {
            if (amount != 0)
            {
                _realm.Database.Execute("INSERT INTO ledger VALUES ($1, $2, $3, $4)", settlement, roleId, purse, amount);
            }
        }
    }
}
