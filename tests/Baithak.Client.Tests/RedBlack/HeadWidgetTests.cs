/*
 * Drives the head widgets of a seat (result text, balance, shake, picture) against bare nodes in a
 * test world and reads back what they drew. Each test builds a small record that carries the data
 * interfaces, hands it to a widget's Fresh, then lets the world's clock run before it asserts on
 * positions, alphas and texts. Widgets are kept across calls where the earlier state matters, such
 * as the last occupant of a seat or a shake still under way.
 */
namespace Baithak.Client.Tests.RedBlack;

public sealed class HeadWidgetTests : IDisposable
{
    private readonly TestWorld _world = new();

    public HeadWidgetTests() => _world.UseLanguage();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AResultFloatsSignedAndABalanceIsSetForANewOccupantAndRolledAfterwards()
    {
        var head = new Head(_world.Canvas);
        // Amounts are in thousandths, so 1,500 reads 1.50. The sign chooses the label: a gain is
        // written to mWinTxt, a loss to mLostTxt.
        new UIHeadWinGold().Fresh(head with { mWinNum = 1_500 });
        Assert.Equal("+1.50", head.mWinTxt.Text);
        new UIHeadWinGold().Fresh(head with { mWinNum = -1_500 });
        Assert.Equal("-1.50", head.mLostTxt.Text);

        var gold = new UIHeadGold();
        gold.Fresh(head with { mGold = 480_000 });
        Assert.Equal("480.00", head.mGoldText.Text);
        // The same mID again makes this a change of balance, which rolls. The target is therefore
        // read from NumberShowAni, since no time has run for the text to reach 470.00.
        gold.Fresh(head with { mGold = 470_000 });
        Assert.Equal(470m, NumberShowAni.Get(head.mGoldText.Node).GetToNum());
        // Another mID is a new occupant: the balance is set without a roll, and the text is right
        // with no time run.
        gold.Fresh(head with { mID = "someone else", mGold = 9_000 });
        Assert.Equal("9.00", head.mGoldText.Text);
    }

    [Fact]
    public void AHiddenBalanceIsSetAtOnceAndAShownOneFloatsEveryChangeThroughOneCopy()
    {
        var (shown, hidden) = (new Head(_world.Canvas), new Head(new Node("plate", _world.Canvas) { Active = false }));
        var (shownGold, hiddenGold) = (new UIHeadGold(), new UIHeadGold());
        shownGold.Fresh(shown with { mGold = 480_000 });
        hiddenGold.Fresh(hidden with { mGold = 480_000 });
        var copies = new List<Label>();
        for (var change = 1; change <= 3; change++)
        {
            // Taken before Fresh, so that the inequality below proves the hidden label changed
            // within the call, ahead of any frame.
            var before = hidden.mGoldText.Text;
            shownGold.Fresh(shown with { mGold = 480_000 - (change * 10_000) });
            hiddenGold.Fresh(hidden with { mGold = 480_000 - (change * 10_000) });
            Assert.NotEqual(before, hidden.mGoldText.Text);
            copies.Add(NumberShowAni.Get(shown.mGoldText.Node).mCopyText_!);

            // One second is enough for the roll to end, after which both labels must read the
            // same.
            _world.Run(1);
            Assert.Equal(hidden.mGoldText.Text, shown.mGoldText.Text);
        }

        Assert.Single(copies.Distinct());
        Assert.Null(NumberShowAni.Get(hidden.mGoldText.Node).mCopyText_);
    }

    [Fact]
    public void AResultRisesAndFadesInItsTimeAndASecondShakeStartsTheCurveAgain()
    {
        var head = new Head(_world.Canvas) { mWinNum = 2_000 };
        head.mWinTxt.Node.GetOrAdd<Group>().Alpha = 0;
        new UIHeadWinGold().Fresh(head);
        _world.Run(0.6f);
        Assert.Equal((80f, 1f), (head.mWinTxt.Node.LocalPosition.Y, head.mWinTxt.Node.GetOrAdd<Group>().Alpha));
        _world.Run(0.75f);
        Assert.Equal(0f, head.mWinTxt.Node.GetOrAdd<Group>().Alpha, 0.01f);

        // The curve here is the share of the way gone: a shake that started again stands near its rest.
        var shaken = new Shaken(new Node("head", _world.Canvas) { LocalPosition = new(5, 5, 0) });
        var shake = new UIHeadShake();
        shake.Fresh(shaken);
        _world.Run(0.3f);
        // How far the first shake has carried the head from its rest at X 5. A second shake that
        // merely went on would stand beyond this, not within a third of it.
        var midway = shaken.mShakeRoot.LocalPosition.X - 5;
        shake.Fresh(shaken);
        _world.Frames(1);
        Assert.InRange(shaken.mShakeRoot.LocalPosition.X - 5, 0, midway / 3);
        _world.Run(0.5f);
        Assert.Equal((35f, 5f), (shaken.mShakeRoot.LocalPosition.X, shaken.mShakeRoot.LocalPosition.Y));
    }

    [Fact]
    public void ShakesFromASeatsThrowsMoveTheHeadAsATweenMadeForEachWouldButForTheRestartsFrame()
    {
        // A seat's throws come from its ticker's callback, some before a shake has ended and some after.
        var (head, model) = (new Shaken(new Node("head", _world.Canvas)), new Shaken(new Node("model", _world.Canvas)));
        var shake = new UIHeadShake();
        Tween? own = null;
        // Throws fall at 0.2 and 0.9 s of each 0.9 s loop, so the gaps alternate between 0.7 s,
        // longer than the 0.5 s shake, and 0.2 s, which interrupts it.
        Tween.Sequence().AppendInterval(0.2f).AppendCallback(Throw).AppendInterval(0.7f).AppendCallback(Throw).Loop(3);
        // The shake played again shows its start at once, where a new tween first moves in the next frame: the two differ only so.
        var start = head.mInitPos + (head.mAni(0) * head.mShakeOffset);
        var (differed, restarts) = (false, 0);
        for (var frame = 0; frame < 200; frame++)
        {
            _world.Frames(1);
            var same = model.mShakeRoot.LocalPosition == head.mShakeRoot.LocalPosition;
            // A difference is allowed only in a frame that follows an equal one, and only with the
            // head exactly at its start.
            Assert.True(same || (!differed && head.mShakeRoot.LocalPosition == start), $"frame {frame}");
            restarts += same ? 0 : 1;
            differed = !same;
        }

        // At least one restart must have been seen, or the allowance was never tried; three loops
        // of two throws give six at most.
        Assert.InRange(restarts, 1, 6);

        Assert.Equal(head.mInitPos + head.mShakeOffset, head.mShakeRoot.LocalPosition);

        void Throw()
        {
            shake.Fresh(head);
            // The model's earlier tween has to stop first, or two tweens would write its position
            // in the same frame.
            own?.Kill();
            own = Tween.Progress(0.5f, v => model.mShakeRoot.LocalPosition = model.mInitPos + (model.mAni(v) * model.mShakeOffset));
        }
    }

    [Fact]
    public void TheGetterWidgetsShowWholeAmountsAndAnEmptySeat()
    {
        var (text, holder) = (new Node("gold", _world.Canvas).Add<Label>(), new Node("holder", _world.Canvas));
        var id = "";
        // An empty id stands for an empty seat, which scales the holder to 0. The amount is not
        // divided by a thousand here: 1,234,567 reads 1.2M.
        new UIHeadGoldV1(() => id, () => text, () => holder, () => 1_234_567).Fresh(new object());
        Assert.Equal(("1.2M", 0f), (text.Text, holder.LocalScale.X));

        var picture = new Node("picture", _world.Canvas).Add<Image>();
        new UIHeadImgV1(() => picture, () => id, () => null, () => 0).Fresh(new object());
        Assert.Equal("copy00_btn_nouser", picture.Picture?.Name);
    }

    [Fact]
    public void AWidgetGivenTheWrongDataSaysSoAndDoesNothing()
    {
        var picture = new Node("picture", _world.Canvas).Add<Image>();
        _world.ExpectError("cast type error", () => new UIHeadImg().Fresh(new object()));
        Assert.Null(picture.Picture);
    }

    /// <summary>
    /// The curve returns its input, so X is 5 + 30 × progress: halfway gives 20, the end 35.
    /// </summary>
    private sealed record Shaken(Node mShakeRoot) : IHeadShake
    {
        public Func<float, float> mAni { get; } = v => v;

        public Vector3 mInitPos { get; } = new(5, 5, 0);

        public Vector3 mShakeOffset { get; } = new(30, 0, 0);
    }

    /// <summary>
    /// Copies made by "with" share the labels, so what a widget writes through a copy is read
    /// through the first record. They also keep mID "me" unless it is set.
    /// </summary>
    private sealed record Head(Label mGoldText, Label mWinTxt, Label mLostTxt) : IHeadGoldData, IHeadWinGold, IRoleId
    {
        public Head(Node parent)
            : this(new Node("gold", parent).Add<Label>(), new Node("win", parent).Add<Label>(), new Node("lost", parent).Add<Label>())
        {
        }

        public long mGold { get; init; }

        public long mWinNum { get; init; }

        public string mID { get; set; } = "me";
    }
}
