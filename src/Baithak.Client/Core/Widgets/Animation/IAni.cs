namespace poke;

/// <summary>A component that holds the animations of its node and ends them with it.</summary>
public interface IAni
{
    /// <summary>Hands over a tween that is already playing.</summary>
    /// <param name="needComplate">Whether a tween that this one replaces jumps to its end first.</param>
    void ShowAni(Tween? t, bool needComplate = false);

    /// <summary>Drops what is held.</summary>
    /// <param name="needComplate">Whether held tweens jump to their end, with their callbacks, first.</param>
    void ClearAni(bool needComplate = false);
}
