/*
 * Checks through a running practice server that the balances players hold in memory and the rows
 * of the ledger tell the same story. The tests get the realm through Server.Invoke, settle or hold
 * money there, then compare a player's Balances with BalancesOf, with the History or with the raw
 * table. Some restart the server or start a second one, because loading is where a wrong balance
 * would show. The expected figures build on a new guest's opening 20,000 chips and 500,000
 * deposits.
 */
using gin.role;
using Microsoft.Data.Sqlite;

namespace Baithak.Practice.Tests.Wallet;

public sealed class LedgerTests : ServerTest
{
    [Fact]
    public void ASettlementIsBookedWholeOrNotAtAllAndAddsUpToZero() => Server.Invoke(realm =>
    {
        // Two players are needed, since a refused settlement must leave the winner unpaid as well
        // as the loser uncharged.
        var (asha, bala) = (Guest(realm, "asha"), Guest(realm, "bala"));

        // Bala holds 20,000 chips, so a loss of 20,001 is one too many and Asha's credit has to
        // fall with it.
        Assert.False(realm.Ledger.TrySettle("round", new(asha, Currency.Chips, 20_001), new(bala, Currency.Chips, -20_001)));
        Assert.True(realm.Ledger.TrySettle("round", new(asha, Currency.Chips, 900), new(bala, Currency.Chips, -1_000)));

        // 20,000 + 900 and 20,000 - 1,000: nothing of the refused settlement remains in either
        // balance.
        Assert.Equal((20_900, 19_000), (asha.Balances.Chips, bala.Balances.Chips));
        // The postings add up to -100, so the ledger itself books the missing 100 to the house.
        // Single also fails if a second round entry turns up.
        Assert.Equal(100, Assert.Single(realm.Ledger.History(Ledger.House), entry => entry.Reason == "round").Amount);
        // The sum runs over the whole table, so the opening money must have a counter-entry too.
        Assert.Equal(0, realm.Database.Number("SELECT sum(amount) FROM ledger"));
    });

    [Fact]
    public void GemsAreWonIntoWinningsAndSpentFromDepositsFirstAndStayWithin32Bits() => Server.Invoke(realm =>
    {
        var asha = Guest(realm, "asha");

        // Posting to a currency lets the ledger choose the purse, while posting to a Purse names
        // it. A gem win lands in Winnings, which is why the withdrawal of 301 from there fails
        // although the player has 500,300 gems.
        realm.Ledger.Settle("win", new Posting(asha, Currency.Gems, 300));
        Assert.False(realm.Ledger.TrySettle("withdrawal", new Posting(asha, Purse.Winnings, -301)));
        // The loss empties the 500,000 deposits first and takes the remaining 100 from the
        // winnings: 300 - 100 = 200.
        realm.Ledger.Settle("loss", new Posting(asha, Currency.Gems, -500_100));
        Assert.Equal(new Balances(20_000, 0, 200), asha.Balances);

        // Credits are cut to the room left, not refused. Deposits and winnings share one top, so
        // with 200 in winnings the deposits stop at int.MaxValue - 200. The long.MaxValue amount
        // also shows that the sum does not wrap on the way.
        realm.Ledger.Settle("windfall", new(asha, Purse.Deposits, long.MaxValue), new(asha, Currency.Chips, int.MaxValue));
        Assert.Equal(new Balances(int.MaxValue, int.MaxValue - 200, 200), asha.Balances);

        // A reward that would book nothing is refused; a round's win that meets the top simply books nothing.
        var booked = realm.Ledger.History(asha.RoleId).Count;
        Assert.False(realm.Ledger.TrySettle("reward", new Posting(asha, Currency.Chips, 5)));
        realm.Ledger.Settle("round", new Posting(asha, Currency.Gems, 5));
        Assert.Equal(booked, realm.Ledger.History(asha.RoleId).Count);
    });

    [Fact]
    public void ASettlementThatCannotBeStoredChangesNothing() => Server.Invoke(realm =>
    {
        var asha = Guest(realm, "asha");
        // The trigger makes SQLite reject an update of a player's row, so the settlement fails
        // while it is being stored.
        realm.Database.Execute("CREATE TRIGGER broken BEFORE UPDATE ON players BEGIN SELECT raise(ABORT, 'disk full'); END");

        Assert.ThrowsAny<Exception>(() => realm.Ledger.Settle("round", new Posting(asha, Currency.Chips, 5)));

        // Memory and table are checked apart: the balance must not keep the 5 chips, nor the
        // ledger a round entry, when the player's row could not be written.
        Assert.Equal(20_000, asha.Balances.Chips);
        Assert.DoesNotContain(realm.Ledger.History(asha.RoleId), entry => entry.Reason == "round");
    });

    [Fact]
    public void SettlementsInsideATransactionThatFailsLeaveTheBalancesAsTheyWere() => Server.Invoke(realm =>
    {
        var asha = Guest(realm, "asha");

        // Both settlements succeed by themselves, and only the later exception undoes them.
        // Rolling back the database alone would leave 507,000 deposits and 20,300 chips in memory.
        Assert.Throws<InvalidOperationException>(() => realm.Database.InTransaction(() =>
        {
            realm.Ledger.Settle("deposit", new Posting(asha, Purse.Deposits, 7_000));
            realm.Ledger.Settle("bonus", new Posting(asha, Currency.Chips, 300));
            throw new InvalidOperationException("the commission could not be booked");
        }));

        Assert.Equal(new Balances(20_000, 500_000, 0), asha.Balances);
        // BalancesOf answers from the ledger, so this proves that both sides went back together.
        Assert.Equal(asha.Balances, realm.Ledger.BalancesOf(asha.RoleId));
    });

    /// <summary>
    /// Money held for a stake is still the player's in the ledger, so a credit meanwhile finds only the room that it leaves, and the
    /// stake comes back whole: the balance never reads more or less than the books.
    /// </summary>
    [Theory]
    [InlineData(Currency.Chips)]
    [InlineData(Currency.Gems)]
    public void AHeldStakeCountsAgainstTheTopAndComesBackWhole(Currency currency) => Server.Invoke(realm =>
    {
        var asha = Guest(realm, "asha");
        var hold = realm.Ledger.SetAside(asha, currency, 10_000);

        // The credit stops 10,000 short of the top in the visible balance. RoomFor reads 0 all the
        // same, because the held money still counts; otherwise the release would overflow.
        realm.Ledger.Settle("windfall", new Posting(asha, currency, int.MaxValue));
        Assert.Equal((int.MaxValue - 10_000, 0), (asha.Balance(currency), asha.Balances.RoomFor(currency)));
        Assert.False(realm.Ledger.TrySettle("reward", new Posting(asha, currency, 1)));

        realm.Ledger.Release(hold);
        Assert.Equal(int.MaxValue, asha.Balance(currency));
        Assert.Equal(asha.Balances, realm.Ledger.BalancesOf(asha.RoleId));
        // A hold can be released once only; a second release would pay the stake out twice.
        Assert.Throws<InvalidOperationException>(() => realm.Ledger.Release(hold));
    });

    /// <summary>
    /// Two stakes held near the top, as two sports bets are: credits meanwhile book only the room that both leave, and a stop, which
    /// gives them back, loads the balance at the top, neither wrapped nor more than the books.
    /// </summary>
    [Theory]
    [InlineData(Currency.Chips)]
    [InlineData(Currency.Gems)]
    public async Task TwoHeldStakesNearTheTopLoadAfterAStopAsTheBooksSay(Currency currency)
    {
        var client = await LogInAsync();
        Server.SetBalance(client.RoleId, currency, int.MaxValue - 1_000);
        var booked = Server.Invoke(realm =>
        {
            var player = realm.Accounts.Find(client.RoleId)!;
            // This hold is not released here, so that the restart meets a stake still open.
            realm.Ledger.SetAside(player, currency, 1_000_000_000);
            var second = realm.Ledger.SetAside(player, currency, 1_000_000_000);
            // Only 1,000 of the 50,000 fits: the visible balance is then 147,483,647, and with the
            // two holds of 1,000,000,000 that makes int.MaxValue.
            realm.Ledger.Settle("windfall", new Posting(player, currency, 50_000));
            var refused = realm.Ledger.TrySettle("reward", new Posting(player, currency, 1));
            realm.Ledger.Release(second);
            return (refused, player.Balance(currency), realm.Ledger.BalancesOf(client.RoleId));
        });

        Assert.False(booked.refused);
        // The second stake is back and the first still out, while the ledger's own figure on the
        // next line counts both.
        Assert.Equal(int.MaxValue - 1_000_000_000, booked.Item2);
        Assert.Equal(int.MaxValue, currency == Currency.Chips ? booked.Item3.Chips : booked.Item3.Gems);
        await RestartAsync();
        var loaded = Server.Invoke(realm => realm.Accounts.Find(client.RoleId)!.Balances);
        Assert.Equal(int.MaxValue, currency == Currency.Chips ? loaded.Chips : loaded.Gems);
        var info = (await LogInAsync()).Login.playeinfo;
        Assert.Equal(int.MaxValue, currency == Currency.Chips ? info.gold : info.gem);
    }

    /// <summary>
    /// Books that give a player more than a balance holds cannot come from a settlement: the audit and the server name them, and the
    /// server does not start.
    /// </summary>
    [Theory]
    [InlineData(Purse.Chips)]
    [InlineData(Purse.Winnings)]
    public async Task ABalanceThatDoesNotFitIsRefusedAtStartAndNamed(Purse purse)
    {
        // The damaged books get a server and a folder of their own, apart from the database of the
        // shared test server.
        var folder = Path.Combine(Server.Options.DataFolder, "own");
        var options = Server.Options with { DataFolder = folder, LoginKeyPem = null, Port = 0, UploadPort = 0 };
        var own = await PracticeServer.StartAsync(options);
        var roleId = own.Invoke(realm => Guest(realm, "asha").RoleId);
        // The server is stopped before its file is edited, so the bad rows are first seen by the
        // next start.
        await own.DisposeAsync();
        var file = Path.Combine(folder, "practice.db");
        // Without pooling, disposing the connection really closes the file, which the audit and
        // the server open next.
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()))
        {
            connection.Open();
            // The house gets the opposite amount, so the books still add up to zero and the one
            // fault to find is the balance. For Winnings the amount fits alone and is too much
            // only together with the 500,000 deposits.
            using var book = new SqliteCommand("INSERT INTO ledger VALUES (1, $1, $2, $3), (1, 'house', $2, -$3)", connection);
            book.Parameters.AddWithValue("$1", roleId);
            book.Parameters.AddWithValue("$2", (int)purse);
            book.Parameters.AddWithValue("$3", int.MaxValue);
            book.ExecuteNonQuery();
        }

        Assert.Contains($"Player {roleId} has", Assert.Single(LedgerAudit.Faults(file)));
        var failure = await Assert.ThrowsAsync<DamagedDataException>(() => PracticeServer.StartAsync(options));
        Assert.Equal(file, failure.File);
        Assert.Contains($"Player {roleId} has", failure.Message);
    }

    [Fact]
    public async Task ASettlementPushesAndStoresTheRecordWithItsFeatureStates()
    {
        var client = await LogInAsync();
        Server.Invoke(realm =>
        {
            var player = realm.Accounts.Find(client.RoleId)!;
            // These changes are not saved or sent by a call of their own; the settlement after
            // them must carry them along.
            player.Annex.phone = "9800000000";
            player.State<Claims>().Boxes.Add(3);
            player.CountRound(won: true, gemsWon: 450);
            realm.Ledger.Settle("round", new Posting(player, Currency.Chips, 450));
        });

        var push = await client.Lobby.NextAsync<RefreshPlayerInfo>(eMsgId.CMD_S2C_ROLE_REFRESH_PLAYER_INFO);
        Assert.Equal((20_450, 500_000, 1, 450, "9800000000"), (push.gold, push.gem, push.win, push.winMax, push.annexs!.phone));

        await RestartAsync();
        var stored = Server.Invoke(realm => realm.Accounts.Find(client.RoleId)!);
        Assert.Equal((20_450, 3), (stored.Balances.Chips, Assert.Single(stored.State<Claims>().Boxes)));
        // The owner's record shows the phone number, and the record meant for others leaves it
        // blank.
        Assert.Equal(("9800000000", ""), (stored.ToInfo().annexs!.phone, stored.ToPublicInfo().annexs!.phone));
    }

    /// <summary>
    /// Finds the guest again if the account exists, so one name stands for one player within a
    /// realm.
    /// </summary>
    private static Player Guest(Realm realm, string account) => realm.Accounts.FindOrCreate(LoginType.Guest, account);

    /// <summary>
    /// A state that only this test knows, to show that State stores a type the server has no
    /// mention of.
    /// </summary>
    private sealed class Claims
    {
        public List<int> Boxes { get; set; } = [];
    }
}
