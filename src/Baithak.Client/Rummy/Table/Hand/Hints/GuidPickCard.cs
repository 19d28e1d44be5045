namespace poke;

/// <summary>On the player's first turn, bounces an arrow over each pile until a card is picked.</summary>
public sealed class GuidPickCard() : GuidNodeBase(eMsg.eDrop, eMsg.eFreshTurn, eMsg.ePickCard)
{
    private const float BounceHeight = 50;
    private const float BounceSeconds = 0.5f;

    public override string mPlayerPref_ => "GUIDEPICKCARD";

    protected override void OnMessage(eMsg ms, object? extra)
    {
        if (ms != eMsg.eFreshTurn)
        {
            EndGuid();
        }
        else if (!isCanNotDoingGuid() && Gin13Rummy.Instance.mIsMyTurn)
        {
            BeginGuid();
            Bounce(mHelper_.mLeftArrow, mHelper_.mView.pileCard_tr);
            Bounce(mHelper_.mRightArrow, mHelper_.mView.ThrowCardParent_tr);
            DoDescribeAni("GUIDE_GAME_1", delay: 0.5f);
        }
    }

    private static void Bounce(Node arrow, Node pile)
    {
        Place(0);
        EnableUI(arrow, true);
        SingleAnimation.Get(arrow).ShowAni(Tween.Progress(BounceSeconds, Place).WithEase(Ease.OutQuad).Loop(kind: LoopKind.Yoyo));

        // Placed anew each time: the pile may still be sliding, and the window may be resized.
        void Place(float lift)
        {
            arrow.Position = GuidHelper.world2world(pile.Position, arrow.Parent!.Position);
            arrow.AnchoredPosition += new Vector2(0, BounceHeight * lift);
        }
    }
}
