/*
 * Answers recalculated groups with at most one sound, and lets the message pass on to later
 * components. Two flags keep each greeting from repeating.
 */
namespace poke;

/// <summary>Greets the round's first pure sequence and its first second sequence.</summary>
public sealed class Gin13PureSequenceSounds : HandSound
{
    private bool mPlayedPureSound;
    private bool mPlayedHas2Seq;

    public override bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms != eMsg.eCalcedGin13Groups)
        {
            return false;
        }

        var groups = Gin13Rummy.Instance.mGroups;
        var newPure = groups.HasPure && !mPlayedPureSound;
        var newSecond = groups.Has2Runs && !mPlayedHas2Seq;
        if (newPure || newSecond)
        {
            PlayUnlessBusy(extra, newPure && newSecond ? SoundId.BothSequencesMade : SoundId.SequenceMade);
            // Set even if the source was busy and nothing played, so a missed greeting is not made
            // up later.
            mPlayedPureSound |= newPure;
            mPlayedHas2Seq |= newSecond;
        }

        return false;
    }
}
