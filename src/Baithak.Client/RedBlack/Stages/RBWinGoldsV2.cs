namespace poke;

/// <summary>
/// The chips of the losing areas gather at the winning shield, spread into the winning area, and then every chip flies to the
/// winners and fades. A chip's flight takes 0.208 s for each squared unit of its length.
/// </summary>
public sealed class RBWinGoldsV2(red_black_view view) : ICustomAni
{
    private const float coinSpeed = 0.208f;
    private const float Length = 2.4f;

    /// <summary>How many screen units one unit of the flight formula is, so that a flight across the table lasts under a second.</summary>
    private const float WorldUnit = 360;

    private Sequence? mMove;
    private Data? mData;

    public float BeginAni(object? data)
    {
        if (data is not Data won || RedBlackFightDataUtil.mData is not { } model)
        {
            return Length;
        }

        mData = won;
        var area = view.GetAreaRectById(won.Winner);
        var lost = new List<Node>(30);
        for (var each = 0; each < 3; each++)
        {
            if (each != won.Winner)
            {
                lost.AddRange(model.GetGoldByArea(each));
            }
        }

        var all = model.mGoldObs;
        var shield = (won.Winner == 0 ? view.JokerBlue_img : view.JokerRed_img).Node.Position;
        mMove = Tween.Sequence()
            .InsertCallback(0, () =>
            {
                area.SiblingIndex = 0;
                RedFightHelper.PlayOneShotAudio(SoundId.ChipsCollect);
                lost.ForEach(chip => Move(chip, shield, 1));
            })
            .InsertCallback(0.8f, () =>
            {
                RedFightHelper.PlayOneShotAudio(SoundId.ChipsCollect);
                var luck = area.World.Random;
                lost.ForEach(chip => Move(chip, area.ToWorld(RedBlackFightShowCoinSystem.GetLocalMovePos(area.Size, luck)), 2));
            })
            .InsertCallback(1.6f, () =>
            {
                RedFightHelper.PlayOneShotAudio(SoundId.ChipsCollect);
                var shares = RedBlackSeats.Shares(all.Count, won.DeskPos.Count);
                var next = 0;
                for (var desk = 0; desk < shares.Length; desk++)
                {
                    for (var i = 0; i < shares[desk]; i++)
                    {
                        Move(all[next++], won.DeskPos[desk], 0.5f);
                    }
                }
            })
            .InsertCallback(Length, Fade);
        return Length;
    }

    public float GetAniTime() => Length;

    public void EndAni()
    {
        mMove?.Kill();
        if (mData is not null)
        {
            foreach (var chip in RedBlackFightDataUtil.mData?.mGoldObs ?? [])
            {
                chip.OrNull()?.KillTweens();
            }

            Fade();
        }
    }

    private static void Move(Node chip, Vector3 target, float factor)
    {
        if (!chip.IsAlive())
        {
            return;
        }

        var distance = Vector3.Distance(chip.Position, target) / WorldUnit;
        chip.KillTweens();
        chip.TweenPosition(target, factor * coinSpeed * distance * distance);
    }

    private static void Fade()
    {
        foreach (var chip in RedBlackFightDataUtil.mData?.mGoldObs ?? [])
        {
            chip.OrNull()?.Get<Image>()?.Color = new Color(1, 1, 1, 0);
        }
    }

    /// <param name="Winner">The winning colour's area: 1 red, 0 black.</param>
    /// <param name="DeskPos">Where the winners sit; the others' button when nobody won.</param>
    public sealed record Data(int Winner, List<Vector3> DeskPos);
}
