/*
 * Gives names to the row numbers that AudioMgr.GetAudio turns into clips by reading the row's
 * sound_name. A number must match its row in the script content: one without a usable name gives a
 * null clip, and playing it by id does nothing. An id does not say whether it is music or an
 * effect; the caller decides, since Play heeds the music switch and PlayOneShot the sound and mute
 * switches.
 */
namespace poke;

/// <summary>The rows of the Lua table <c>sound_effects</c>, for <see cref="AudioMgr"/>.</summary>
public static class SoundId
{
    /// <summary>
    /// AudioMgr reads a row only for ids above zero, so this one gets no clip and leaves the
    /// channel untouched.
    /// </summary>
    public const int None = -1;

    public const int LobbyMusic = 1;
    public const int TableMusic = 62;
    public const int SportsMusic = 66;
    public const int TutorialMusic = 207;

    public const int Tap = 2;
    public const int Close = 3;
    public const int StoreOpen = 5;
    public const int RankOpen = 6;
    public const int Toast = 21;
    public const int Button = 40;

    public const int Reward = 7;
    public const int RewardFly = 8;
    public const int StarGained = 63;
    public const int StarLost = 64;
    public const int TutorialDone = 202;

    public const int CardFlip = 10;
    public const int CardDeal = 11;
    public const int CardPick = 12;
    public const int CardDiscard = 13;
    public const int CardsGather = 14;
    public const int CardRelease = 42;
    public const int CardLift = 46;
    public const int TableKnock = 44;

    public const int YourTurn = 15;
    public const int TimeWarning = 16;
    public const int Declare = 17;
    public const int Win = 18;
    public const int Lose = 45;

    public const int PointsDown = 43;
    public const int PointsFarDown = 48;
    public const int SequenceMade = 47;
    public const int BothSequencesMade = 50;
    public const int ReadyToDeclare = 231;

    public const int ChipsFly = 19;
    public const int ChipsCollect = 53;
    public const int ChipBet = 55;
    public const int ChipToss = 234;
    public const int LowBalance = 232;

    public const int HandPureSequence = 58;
    public const int HandColour = 59;
    public const int HandSequence = 60;
    public const int HandSet = 61;

    /// <summary>The first of six calls, one for each kind of hand from high card to set: add the kind's number.</summary>
    public const int MaleHandCall = 110;

    /// <inheritdoc cref="MaleHandCall"/>
    public const int FemaleHandCall = 214;

    /// <summary>
    /// The six male calls take 110 to 115, so this is the first id after them; the female ones take
    /// 214 to 219, right up to FemalePhrase at 220.
    /// </summary>
    public const int MaleSideShow = 116;
    public const int FemaleSideShow = 227;
    public const int MalePhrase = 120;
    public const int FemalePhrase = 220;

    public const int Versus = 65;
    public const int BettingOpens = 210;
    public const int BettingCloses = 211;
    public const int RedWins = 212;
    public const int BlackWins = 213;
}
