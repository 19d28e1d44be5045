namespace poke;

/// <summary>The sound of a strong Teen Patti hand, played when the player sees it and when it wins; weaker hands have none.</summary>
public static class TeenPattiHandSound
{
    public static void Play(eCardsGroupType? hand)
    {
        var sound = hand switch
        {
            eCardsGroupType.Color => SoundId.HandColour,
            eCardsGroupType.Sequence => SoundId.HandSequence,
            eCardsGroupType.PureSequence => SoundId.HandPureSequence,
            eCardsGroupType.Set => SoundId.HandSet,
            _ => SoundId.None,
        };
        if (sound != SoundId.None)
        {
            AudioMgr.Instance.PlayOneShot(sound);
        }
    }
}
