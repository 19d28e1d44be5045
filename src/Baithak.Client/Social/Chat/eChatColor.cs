namespace poke;

/// <summary>The colour of a lobby line. It travels as the line's <c>messageType</c>.</summary>
public enum eChatColor
{
    eWhite,
    eBlue,
    eGreen,
    ePurple,
}
