namespace poke;

/// <summary>Flies chips from a seat into a betting area, where they stay until the settlement gathers them.</summary>
public sealed class RedBlackFightShowCoinSystem : SystemBase
{
    private const float ChipSize = 40;
    private const float FlightSeconds = 1;
    private const int MostSpares = 200;

    private static readonly ShowCoinData mFreshCoin = new();
    private static readonly eMsg[] Ids = [eMsg.eRBShowGolds];

    // The chips of the rounds before, out of sight, for the next round's bets: a busy round throws a hundred or more.
    private static readonly Stack<Node> Spares = new();
    private static Node? _shelf;

    /// <summary>Asks for <paramref name="count"/> chips of one kind to fly, with one sound.</summary>
    public static void CreateGold(int area, int type, int count, Vector3 beginPos)
    {
        (mFreshCoin.area, mFreshCoin.type, mFreshCoin.count, mFreshCoin.beginPos) = (area, type, count, beginPos);
        MsgMgr.Instance.SendMsg(eMsg.eRBShowGolds, mFreshCoin);
        RedFightHelper.PlayOneShotAudio(type is >= 0 and <= 4 ? SoundId.ChipToss : SoundId.ChipBet);
    }

    /// <summary>A random point inside a rectangle of this size, about its centre.</summary>
    public static Vector3 GetLocalMovePos(Vector2 size, Random luck) =>
        new((luck.NextSingle() - 0.5f) * size.X, (luck.NextSingle() - 0.5f) * size.Y, 0);

    protected override ReadOnlySpan<eMsg> Heard => Ids;

    /// <summary>The visit is over: the spare chips go.</summary>
    public static void LetGoOfSpares()
    {
        Spares.Clear();
        _shelf?.Destroy();
        _shelf = null;
    }

    /// <summary>The round is over, and its screen goes: its chips are kept for the next round.</summary>
    public override void UnRegistMsg()
    {
        base.UnRegistMsg();
        if (RedBlackFightDataUtil.mData is not { } data)
        {
            return;
        }

        foreach (var chip in data.mGoldObs)
        {
            if (Spares.Count < MostSpares && chip.IsAlive() && Shelf(chip.World) is { } shelf)
            {
                chip.KillTweens();
                chip.SetParent(shelf, keepWorldPose: false);
                Spares.Push(chip);
            }
        }
    }

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eRBShowGolds && extra is ShowCoinData request && RedBlackFightDataUtil.mData is { mView: { } view } data)
        {
            var parent = view.GetAreaRectById(request.area);
            for (var i = 0; i < request.count; i++)
            {
                data.AddAreaGold(request.area, PlaySingleGoldMove(view, request, parent));
            }
        }

        return false;
    }

    private static Node PlaySingleGoldMove(red_black_view view, ShowCoinData request, Node parent)
    {
        // A spare, or one built rather than cloned: a clone copies every member of the pattern.
        var pattern = view.GetChipById(request.type).Require<Image>("chip");
        var chip = Spare(parent) ?? new Node(pattern.Node.Name, parent);
        var image = chip.GetOrAdd<Image>();
        (image.Picture, image.Color, image.Fit, image.TakesHits, image.Round) = (pattern.Picture, pattern.Color, pattern.Fit, false, true);
        chip.SizeDelta = new(ChipSize, ChipSize);
        chip.Position = request.beginPos;
        var luck = parent.World.Random;
        chip.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, luck.Next(360) * MathF.PI / 180);
        LandedChips.Of(parent).Thrown(chip, FlightSeconds);
        chip.TweenLocalPosition(GetLocalMovePos(parent.Size, luck), FlightSeconds).WithEase(Ease.OutCubic);
        return chip;
    }

    private static Node? Spare(Node parent)
    {
        while (Spares.TryPop(out var chip))
        {
            if (chip.IsAlive() && chip.World == parent.World)
            {
                chip.SetParent(parent, keepWorldPose: false);
                return chip;
            }
        }

        return null;
    }

    private static Node? Shelf(World world)
    {
        if (_shelf is not { IsDestroyed: false } || _shelf.World != world)
        {
            Spares.Clear();
            _shelf = new Node("spare red/black chips", parent: null, active: false);
        }

        return _shelf;
    }

    /// <summary>
    /// An area's chips that have landed are one picture, which a frame drawn over the area copies where it would turn and draw every
    /// chip; those in flight are drawn apart, over it. Chips join it in batches, once none has landed for a second or the first of them
    /// has waited two, since the picture is drawn over the whole area and taken again whenever they do, some 600 bytes each time.
    /// </summary>
    private sealed class LandedChips : Component
    {
        private const double GatheredAfter = 0.5;
        private const double Quiet = 1;
        private const double LongestWait = 2;

        /// <summary>The chips in flight and landed since the last batch, by when they land: a closure for each would add up.</summary>
        private readonly List<(Node Chip, double LandsAt)> _waiting = [];

        public static LandedChips Of(Node area)
        {
            if (area.Get<LandedChips>() is { } found)
            {
                return found;
            }

            area.GetOrAdd<StillPicture>();
            return area.Add<LandedChips>();
        }

        /// <summary>A chip sets off, drawn apart from the picture until it has landed and its batch joins.</summary>
        public void Thrown(Node chip, float seconds)
        {
            chip.GetOrAdd<OutOfPicture>().Enabled = true;
            _waiting.Add((chip, Time.Now + seconds));
        }

        protected override void OnUpdate()
        {
            var now = Time.Now;
            if (_waiting.Count == 0 || now - _waiting[0].LandsAt < GatheredAfter)
            {
                return;
            }

            // While the bots bet, chips land every fifth of a second: they wait for a quiet moment, as long as that does not leave
            // many drawn apart.
            var lastLanded = double.MinValue;
            foreach (var (_, landsAt) in _waiting)
            {
                lastLanded = landsAt <= now ? landsAt : lastLanded;
            }

            if (now - lastLanded < Quiet && now - _waiting[0].LandsAt < LongestWait)
            {
                return;
            }

            // All chips fly for as long, so those landed come first.
            var landed = 0;
            while (landed < _waiting.Count && _waiting[landed].LandsAt <= now)
            {
                // Not one shelved meanwhile, nor thrown again from the shelf (whose new flight comes later in the list).
                var chip = _waiting[landed++].Chip;
                if (chip.IsAlive() && chip.Parent == Node && chip.Get<OutOfPicture>() is { } apart && !IsInFlightLater(chip, landed))
                {
                    apart.Enabled = false;
                }
            }

            _waiting.RemoveRange(0, landed);
        }

        private bool IsInFlightLater(Node chip, int from)
        {
            for (var i = from; i < _waiting.Count; i++)
            {
                if (_waiting[i].Chip == chip)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>One flight request; one instance is shared, as every post is read before the next.</summary>
    public sealed class ShowCoinData
    {
        public int area { get; set; }

        public int type { get; set; }

        public int count { get; set; }

        public Vector3 beginPos { get; set; }
    }
}
