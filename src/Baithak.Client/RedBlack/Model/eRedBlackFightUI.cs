namespace poke;

/// <summary>What the screen's refresh redraws.</summary>
public enum eRedBlackFightUI
{
    eFreshInitData = 0,
    eFreshSelChip = 1,
}
