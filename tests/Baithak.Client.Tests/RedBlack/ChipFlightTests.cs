using SkiaSharp;
using gin.game;
using gin.role;
using static gin.game.Statenotify.GameStatus;

namespace Baithak.Client.Tests.RedBlack;

/// <summary>Chips leave the seats as a stream while betting runs, and the player's own at the tap.</summary>
public sealed class ChipFlightTests : RedBlackTableTest
{
    private readonly RedBlackFightData _data;
    private readonly red_black_view _view;
    private readonly Flights _flights;

    public ChipFlightTests()
    {
        _data = NewTable();
        _ = new RedBlackFightNetSystem();
        _ = new RedBlackFightPlayerSystem();
        _ = new RedBlackFightShowCoinSystem();
        UIManager.Instance.OpenView(nameof(red_black_view));
        _view = _data.mView!;
        World.Frames(1);
        Seat(2, "rich");
        Seat(RedBlackFightPlayer.selfIdx, "me");
        Seat(RedBlackFightPlayer.otherIdx, RedBlackFightPlayer.otherPlayer);
        _flights = new Flights(World);
    }

    [Fact]
    public void ASeatThrowsOneChipATickBlackFirstAndTheOthersOneOfEachKindAndBothWaitWhileBettingIsClosed()
    {
        Pending(2, (0, 3), (6, 2));
        Pending(RedBlackFightPlayer.otherIdx, (1, 2), (5, 1), (12, 3), (14, 1));
        World.Run(1);
        Assert.Empty(_flights.Seen);

        Turn(GameRunning);
        World.Run(0.21f);
        Assert.Equal([(2, 0, 0), (7, 0, 1), (7, 1, 0), (7, 2, 2), (7, 2, 4)], _flights.Seen.Select(Kind));
        World.Run(0.2f);
        Assert.Equal([(2, 0, 0), (7, 0, 1), (7, 2, 2)], _flights.Seen[5..].Select(Kind));

        // Betting closes with one black and two red chips of the seat still to go; they leave once it opens again.
        Settle();
        World.Run(1);
        Assert.Equal(8, _flights.Seen.Count);
        Turn(GameRunning);
        World.Run(0.61f);
        Assert.Equal([(2, 0, 0), (7, 2, 2), (2, 1, 1), (2, 1, 1)], _flights.Seen[8..].Select(Kind));
        Assert.All(_flights.Seen, flight => Assert.Equal(1, flight.Count));
        Assert.Equal(12, World.Sounds.Count(sound => sound == SoundName(SoundId.ChipToss)));

        // Each chip starts at its seat and comes to rest inside its area, turned its own way.
        World.Run(1.1f);
        var landed = _view.GetAreaRectById(RedBlackFightData.redArea).Children.Where(chip => chip.Active).ToList();
        Assert.Equal(3, landed.Count);
        Assert.All(landed, chip => Assert.True(
            Math.Abs(chip.LocalPosition.X) <= chip.Parent!.Size.X / 2 && Math.Abs(chip.LocalPosition.Y) <= chip.Parent.Size.Y / 2));
        Assert.Equal(3, landed.Select(chip => chip.LocalRotation).Distinct().Count());
        Assert.All(_flights.Seen.Where(flight => flight.Seat == 2), flight => Assert.Equal(_view.GetHead(2).Position, flight.From));
    }

    /// <summary>
    /// The screen redraws a round picture over the box of its disc alone, which must hold all its pixels however it turns. The chosen
    /// chip's ring is not round so: the glow of its dashes reaches the corners of its picture, faintly.
    /// </summary>
    [Fact]
    public void TheThrownChipsAreRoundAndTheirPicturesLieWithinTheirDiscs()
    {
        Pending(2, (0, 1), (6, 1), (12, 1));
        Turn(GameRunning);
        World.Run(1.5f);
        var chips = Enumerable.Range(0, 3).SelectMany(area => _view.GetAreaRectById(area).Children.Where(chip => chip.Active)).ToList();
        Assert.Equal(3, chips.Count);
        Assert.All(chips.Select(chip => chip.Require<Image>()), image =>
        {
            Assert.True(image.Round, image.Node.Name);
            var pixels = image.Picture!.GetImage(2) ?? throw new InvalidOperationException($"{image.Picture} has no pixels.");
            using var bitmap = SKBitmap.FromImage(pixels);
            var (across, down) = (bitmap.Width / 2f, bitmap.Height / 2f);
            for (var y = 0; y < bitmap.Height; y++)
            {
                for (var x = 0; x < bitmap.Width; x++)
                {
                    // A pixel's width of smoothing past the rim.
                    var (u, v) = ((x + 0.5f - across) / (across + 1), (y + 0.5f - down) / (down + 1));
                    Assert.True(bitmap.GetPixel(x, y).Alpha == 0 || (u * u) + (v * v) <= 1, $"{image.Picture} at {x}, {y}");
                }
            }
        });
    }

    /// <summary>A player who has never deposited: 9.00 already bet, with a chip of 2.00 chosen.</summary>
    [Theory]
    [InlineData(0, 10_000, false)]
    [InlineData(0, 11_000, true)]
    [InlineData(1, 10_000, true)]
    public void AFirstTimersOwnChipFliesOnlyWithinTheirLimit(int deposits, int limit, bool flies)
    {
        _ = GameLobby.Instance;
        NetMgr.Instance.HandleMsg(new S2CMsgData(eMsgId.CMD_S2C_CFG_UPDATE, WireCodec.Encode(
            new CfgFileUpdate { unrecharge_redblue_bet_limit = limit })));
        GameLobby.Instance.Player.rechargeData = deposits;
        _data.mChipNums[1] = 2_000;
        _data.SetCurrentSelectChip(1, save: false);
        _data.mSelfTotalBetCoin = 9_000;

        _view.OwnSeat.OwnChip = (RedBlackFightData.redArea, 1, 1);
        RedBlackFightPlayerSystem.Fresh(all: false, "me", RedBlackFightPlayerSystem.ThrowGold);
        Assert.Equal(flies ? [(6, 1, 1)] : [], _flights.Seen.Select(Kind));
        Assert.Equal(flies ? 0 : 1, _view.OwnSeat.OwnChip.Count);
    }

    private static (int Seat, int Area, int Chip) Kind(Flight flight) => (flight.Seat, flight.Area, flight.Chip);

    private static string SoundName(int id) => AudioMgr.GetAudio(id)!.Name;

    /// <summary>The round's result: betting is over until the next round runs.</summary>
    private static void Settle()
    {
        var show = new BeginGameShow();
        show.richmanList.AddRange(Enumerable.Range(0, 3).Select(_ => new playerInfo()));
        show.winmanList.AddRange(Enumerable.Range(0, 3).Select(_ => new playerInfo()));
        RedBlackFightData.mShowData = show;
        var settle = new BlackRedSettle
        {
            blueCard = new CardInfo { cardType = 0, cards = { 0x12, 0x25, 0x17 } },
            redCard = new CardInfo { cardType = 0, cards = { 0x13, 0x26, 0x18 } },
        };
        settle.goldChange.AddRange(new int[RedBlackFightPlayer.totalCount]);
        NetMgr.Instance.HandleMsg(new S2CMsgData(eMsgId.CMD_S2C_GAME_BLACKRED_SETTLE, WireCodec.Encode(settle)));
    }

    private void Seat(int seat, string id)
    {
        _data.mPlayers.SetHeadId(seat, id);
        _data.mPlayers.SetHeadId2HeadData(id, new RBHeadData { mID = id });
    }

    /// <summary>New chips of a seat's snapshot, by slot (area × 5 + chip).</summary>
    private void Pending(int seat, params (int Slot, int Count)[] chips)
    {
        var record = _data.mPlayers.GetHeadData(seat)!;
        foreach (var (slot, count) in chips)
        {
            record.mRaiseInfo.goldList[slot] = count;
        }

        RedBlackFightPlayerSystem.Fresh(all: false, record.mID, RedBlackFightPlayerSystem.ThrowGold);
    }

    private static void Turn(Statenotify.GameStatus status) => NetMgr.Instance.HandleMsg(
        new S2CMsgData(eMsgId.CMD_S2C_GAME_BLACKRED_TURN, WireCodec.Encode(new Statenotify { status = status })));

    private sealed record Flight(int Seat, int Area, int Chip, int Count, Vector3 From);

    /// <summary>Every flight asked for, with the seat whose head it starts from.</summary>
    private sealed class Flights : IMsg
    {
        private readonly red_black_view _view;

        public Flights(TestWorld world)
        {
            _view = RedBlackFightDataUtil.mData!.mView!;
            MsgMgr.Instance.Regist(eMsg.eRBShowGolds, this);
        }

        public List<Flight> Seen { get; } = [];

        public bool HandleMsg(int sender, eMsg ms, object? extra)
        {
            if (extra is RedBlackFightShowCoinSystem.ShowCoinData request)
            {
                var seat = Enumerable.Range(0, RedBlackFightPlayer.totalCount)
                    .MinBy(seat => Vector3.Distance(_view.GetHead(seat).Position, request.beginPos));
                Seen.Add(new(seat, request.area, request.type, request.count, request.beginPos));
            }

            return false;
        }
    }
}
