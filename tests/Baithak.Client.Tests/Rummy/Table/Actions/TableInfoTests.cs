/*
 * Checks the parts of the table that inform the player: the list of discards, the stake badge, the
 * gin banner and the sounds of moves. Every test gets its own game at a table with nines wild, and
 * Dispose ends it. Some tests tap buttons, while others call the view or build a model themselves
 * and then run time forward to see where the animation ends. The badge comes from a shared pool,
 * so several checks look for traces that an earlier use could leave on it.
 */
using gin.game;
using static Baithak.Wire.eMsgId;

namespace Baithak.Client.Tests.Rummy.Table.Actions;

public sealed class TableInfoTests : IDisposable
{
    private readonly Game _game = Game.AtTable(new() { WildRank = 9 });

    private static game_view View => game_view.mIns!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("", "", 4, 193)]
    [InlineData("QH PJ AH QH", "A Q\nQ", 4, 193)]
    [InlineData("2H 9H KH 10H 5H AH", "A K 10 9 5 2", 6, 208)]
    public void DiscardsAreListedBySuitFromTheAceDown(string discards, string hearts, int columns, float width)
    {
        // The answer starts with the code for no card, which must not show up: with no other
        // discards the list reads "None yet".
        var answer = new AllDropCard { dropCard = new() { cards = { GinPokeUtil.NoCard } } };
        answer.dropCard.cards.AddRange(Hands.Parse(discards).Select(card => card.mValue));
        using var fault = _game.Server.Faults.Answer(CMD_C2S_GAME_GET_ALL_DROP_CARD, CMD_S2C_GAME_RET_ALL_DROP_CARD, answer);

        _game.Click("TableBtn_tr");
        _game.Run(0.5f);

        // The white images are compared with the gaps between ranks in the first row: "A Q" has
        // one, "A K 10 9 5 2" has five. A second queen goes into a row below and adds none.
        var lines = View.Item4_tr.Require("CardsInfo").Children.Count(column => column.GetChild(0).Require<Image>().Color == Color.White);
        Assert.Equal((hearts == "" ? "None yet" : hearts, hearts.Count(' '.Equals)), (_game.Text(View.Item4_tr), lines));
        Assert.Equal("None yet", _game.Text(View.Item1_tr));
        // This suit has no discards, yet it gets as many columns as hearts need. Four is the
        // least, and six ranks widen the panel from 193 to 208.
        Assert.Equal(columns, View.Item1_tr.Require("CardsInfo").Children.Count(column => column.Active));
        Assert.Equal(width, View.TableInfo_tr.Width);

        View.GetFunctionModel<DropCardStaticsTableModel>()!.ShowNoCardData();
        Assert.Equal("None yet", _game.Text(View.Item4_tr));
    }

    [Fact]
    public void TheStakeBadgeSurvivesAShortHidingAndIsUsedAgainAtTheNextTable()
    {
        var badge = _game.Find("game_info0");
        View.ShowGameCenter(false);
        _game.Run(0.3f);
        // Showing the badge again after 0.3 seconds has to stop its removal, so a full second
        // later it must still be there.
        View.ShowGameCenter(true);
        _game.Run(1);
        Assert.Equal("10 point", _game.Text(badge));

        // The second hiding meets a badge that has already gone, and must not spoil its later use.
        for (var time = 0; time < 2; time++)
        {
            View.ShowGameCenter(false);
            _game.Run(1);
        }

        _game.Session.GiveUpSeat();
        _game.SitDown(level: 1, gems: true);
        _game.UntilFirstTurn();

        Assert.Equal("0.50 point", _game.Text(badge));
        // The next table reuses the same node, so its component has to be found again and not
        // added a second time.
        Assert.Single(badge.Components.OfType<GameCenterInfo>());
        Assert.Same(AssetManager.Load<Picture>("ui_atlas/cards/bg_table_chip"), badge.Require<Image>("ImageCoin").Picture);
    }

    /// <summary>
    /// The tournament's coin sits on the badge's plate, in the place that the points table's badge gives its coin, however often the
    /// shared pool has handed the badge out, and the next points table has the coin where it was.
    /// </summary>
    [Fact]
    public void TheTournamentCoinSitsOnItsPlateAtEveryTableAndTheNextPointsTableHasItInPlace()
    {
        var place = _game.Find("game_info0").Require("ImageCoin").LocalPosition.Y;
        var heights = new List<float>();
        Func<GameCenterInfo> prix = () => GinPrixGameCenterInfo.Create(View, () => 1);
        // Three tournament badges in a row would reveal an offset that adds up with each use. The
        // points badge at the end would reveal one that is left behind.
        foreach (var create in new[] { prix, prix, prix, () => GameCenterInfo.Create(View, () => 1) })
        {
            var badge = create().Node;
            _game.Run(0.2f);
            var coin = badge.Require("ImageCoin");
            heights.Add(coin.LocalPosition.Y);
            var (plate, onPlate) = (badge.Rect, InSpaceOf(badge, coin));
            Assert.True(onPlate.Bottom >= plate.Bottom && onPlate.Top <= plate.Top, $"coin {onPlate} off plate {plate}");
            // The badge goes back to the pool before the next one is created, so that the same
            // node can be handed out again.
            GameObjectPool<gin13CenterInfoPool>.Release(badge);
        }

        Assert.Equal([place, place, place, place], heights);
    }

    [Theory]
    [InlineData(false, "Gin")]
    [InlineData(true, "Gin and knock")]
    public void TheGinBannerRisesAndSinks(bool knocked, string words)
    {
        var banner = new GinKikeInfoShowModel(() => knocked);
        banner.Init(View);
        // The cast makes the compiler see a UIBase here, while the call before passes a game_view.
        banner.Init((UIBase)View);

        banner.Show();
        _game.Run(2.5f);
        Assert.Equal(words, _game.Text("ginkike_info"));

        banner.Hide();
        _game.Run(0.6f);
        Assert.False(_game.IsShown("ginkike_info"));
    }

    [Fact]
    public void MoveSoundsPlayUnlessTheSettingsSilenceThem()
    {
        XLuaMgr.Instance.mViewEffect = new PickSoundOnly();
        var sounds = new GameProbabilityAudioModel(Gin13Rummy.Instance);
        _game.Sounds.Clear();

        sounds.PlayDisCard();
        // PickSoundOnly gives no sound for a discard, so silence here and one sound below show
        // that the choice is the effect's.
        Assert.Empty(_game.Sounds);
        sounds.PlayPicCard();
        _game.Frames();
        Assert.Single(_game.Sounds);
    }

    /// <summary>The node's rectangle in the space of <paramref name="space"/>.</summary>
    private static Rect InSpaceOf(Node space, Node node)
    {
        var rect = node.Rect;
        var (one, other) = (space.ToLocal(node.ToWorld(new(rect.Min, 0))), space.ToLocal(node.ToWorld(new(rect.Min + rect.Size, 0))));
        // Scaling can swap the two corners on the way through world space, so the smaller and
        // larger coordinates are sorted out again.
        var (min, max) = (Vector3.Min(one, other), Vector3.Max(one, other));
        return new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private sealed class PickSoundOnly : view_effect
    {
        public int GetAudioInt(string type) => type == "pick" ? SoundId.CardPick : SoundId.None;

        public int GetDropNumber(bool pickCard) => 0;

        public float GetFloat(string name) => 0;

        public Vector3 GetVector3(string name) => default;
    }
}
