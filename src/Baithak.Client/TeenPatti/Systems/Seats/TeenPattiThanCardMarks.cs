using System.Diagnostics.CodeAnalysis;

namespace poke;

/// <summary>The side show's marks on a head: the asked player thinking, then the answer. Both clear themselves.</summary>
public abstract class TeenPattiThanCardMarks : ITeenPattiHeadFresh
{
    private Tween? mTimeCor_;

    protected Node? thanCardYes { get; private set; }

    protected Node? thanCardNo { get; private set; }

    protected Node? think { get; private set; }

    public abstract void fresh(ITeenPattiHeadUi? head);

    public abstract void fresh(ITeenPattiHeadUi? head, int type);

    /// <summary>Ends the pending clearing without running it, for the end of the hand.</summary>
    public void Stop()
    {
        mTimeCor_?.Kill();
        mTimeCor_ = null;
    }

    /// <summary>
    /// Finds the head's marks. False when there is nothing to show: no head, no hand, or a replay, after which the marks clear at once.
    /// </summary>
    protected bool FindMarks([NotNullWhen(true)] ITeenPattiHeadUi? head)
    {
        if (head is null || TeenPattiDataUtil.mData is not { } data)
        {
            return false;
        }

        thanCardYes = head.UiOb.Require("thanCardState/thanCardYes");
        thanCardNo = head.UiOb.Require("thanCardState/thanCardNo");
        think = head.UiOb.Require("thanCardState/think");
        if (data.mIsReBuild)
        {
            StartClearing(0);
            return false;
        }

        return true;
    }

    protected bool IsClearing => mTimeCor_ is { IsActive: true };

    /// <summary>After the delay, hides the marks that the last call found, if the table is still there.</summary>
    protected void StartClearing(float delay) => mTimeCor_ = Tween.After(delay, () =>
    {
        mTimeCor_ = null;
        if (TeenPattiView.Exists)
        {
            foreach (var mark in (Node?[])[thanCardYes, thanCardNo, think])
            {
                if (mark is { IsDestroyed: false })
                {
                    mark.Active = false;
                }
            }
        }
    });
}

/// <summary>The asked player's answer to a side show, for two seconds.</summary>
public sealed class TeenPattiThanCardDecisionsFresh : TeenPattiThanCardMarks
{
    private const float ShowSeconds = 2;

    private Tween? mTween;

    public override void fresh(ITeenPattiHeadUi? head)
    {
    }

    public override void fresh(ITeenPattiHeadUi? head, int type)
    {
        if (!FindMarks(head))
        {
            return;
        }

        think!.Active = false;
        var shown = type == 1 ? thanCardYes! : thanCardNo!;
        (type == 1 ? thanCardNo! : thanCardYes!).Active = false;
        shown.Active = true;
        var icon = shown.Require("icon");
        icon.SetScale(0);
        mTween?.Kill();
        mTween = icon.TweenScale(1, 1);
        if (!IsClearing)
        {
            StartClearing(ShowSeconds);
        }
    }
}

/// <summary>"Thinking", with dots that come and go, on the head of a player asked for a side show.</summary>
public sealed class TeenPattiThanCardThinkFresh : TeenPattiThanCardMarks
{
    private const float DotSeconds = 0.5f;

    public override void fresh(ITeenPattiHeadUi? head)
    {
        if (!FindMarks(head))
        {
            return;
        }

        (thanCardYes!.Active, thanCardNo!.Active, think!.Active) = (false, false, true);
        var text = head.UiOb.Require<Label>("thanCardState/think/think_text");
        var word = Localization.GetStr("TIPS_3_PATTI_2");
        string[] mWaitingShowTexts = [word, word + ".", word + "..", word + "..."];
        var texMod = 0;
        Step();
        SingleAnimation.Get(text.Node).ShowAni(Tween.Sequence().AppendInterval(DotSeconds).AppendCallback(Step).Loop().OwnedBy(text.Node));

        void Step()
        {
            text.Text = mWaitingShowTexts[texMod];
            texMod = (texMod + 1) % mWaitingShowTexts.Length;
        }
    }

    public override void fresh(ITeenPattiHeadUi? head, int type)
    {
    }
}
