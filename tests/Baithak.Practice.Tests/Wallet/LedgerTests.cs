using gin.role;

namespace Baithak.Practice.Tests.Wallet;

public sealed class LedgerTests : ServerTest
{
    [Fact]
    public void ASettlementIsBookedWholeOrNotAtAllAndAddsUpToZero() => Server.Invoke(realm =>
    {
        var (asha, bala) = (Guest(realm, "asha"), Guest(realm, "bala"));

        Assert.False(realm.Ledger.TrySettle("round", new(asha, Currency.Chips, 20_001), new(bala, Currency.Chips, -20_001)));
        Assert.True(realm.Ledger.TrySettle("round", new(asha, Currency.Chips, 900), new(bala, Currency.Chips, -1_000)));

        Assert.Equal((20_900, 19_000), (asha.Balances.Chips, bala.Balances.Chips));
        Assert.Equal(100, Assert.Single(realm.Ledger.History(Ledger.House), entry => entry.Reason == "round").Amount);
        Assert.Equal(0, realm.Database.Number("SELECT sum(amount) FROM ledger"));
    });

    [Fact]
    public void GemsAreWonIntoWinningsAndSpentFromDepositsFirstAndStayWithin32Bits() => Server.Invoke(realm =>
    {
        var asha = Guest(realm, "asha");

        realm.Ledger.Settle("win", new Posting(asha, Currency.Gems, 300));
        Assert.False(realm.Ledger.TrySettle("withdrawal", new Posting(asha, Purse.Winnings, -301)));
        realm.Ledger.Settle("loss", new Posting(asha, Currency.Gems, -500_100));
        Assert.Equal(new Balances(20_000, 0, 200), asha.Balances);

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
        realm.Database.Execute("CREATE TRIGGER broken BEFORE UPDATE ON players BEGIN SELECT raise(ABORT, 'disk full'); END");

        Assert.ThrowsAny<Exception>(() => realm.Ledger.Settle("round", new Posting(asha, Currency.Chips, 5)));

        Assert.Equal(20_000, asha.Balances.Chips);
        Assert.DoesNotContain(realm.Ledger.History(asha.RoleId), entry => entry.Reason == "round");
    });

    [Fact]
    public void SettlementsInsideATransactionThatFailsLeaveTheBalancesAsTheyWere() => Server.Invoke(realm =>
    {
        var asha = Guest(realm, "asha");

        Assert.Throws<InvalidOperationException>(() => realm.Database.InTransaction(() =>
        {
            realm.Ledger.Settle("deposit", new Posting(asha, Purse.Deposits, 7_000));
            realm.Ledger.Settle("bonus", new Posting(asha, Currency.Chips, 300));
            throw new InvalidOperationException("the commission could not be booked");
        }));

        Assert.Equal(new Balances(20_000, 500_000, 0), asha.Balances);
        Assert.Equal(asha.Balances, realm.Ledger.BalancesOf(asha.RoleId));
    });

    [Fact]
    public async Task ASettlementPushesAndStoresTheRecordWithItsFeatureStates()
    {
        var client = await LogInAsync();
        Server.Invoke(realm =>
        {
            var player = realm.Accounts.Find(client.RoleId)!;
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
        Assert.Equal(("9800000000", ""), (stored.ToInfo().annexs!.phone, stored.ToPublicInfo().annexs!.phone));
    }

    private static Player Guest(Realm realm, string account) => realm.Accounts.FindOrCreate(LoginType.Guest, account);

    private sealed class Claims
    {
        public List<int> Boxes { get; set; } = [];
    }
}
