/*
 * Turns a player's win and action states into one eState, then draws that state's sign on the
 * seat. SetState joins the two drawing steps: ShowStateAni picks the picture and stamps it, and
 * SetStatePosAndCol places it and tints the avatar. It keeps no state between calls, so each
 * refresh stamps the sign anew.
 */
namespace poke;

/// <summary>Shows on a seat that its player has dropped, is declaring, has declared or has won.</summary>
public sealed class HeadState
{
    public const int posTop = 1;
    /// <summary>
    /// Differs from GameViewHeadInfo.posCenter, which is 2, so convert between them by name.
    /// </summary>
    public const int posCenter = 0;

    internal static readonly Color Dimmed = new(0.4f, 0.4f, 0.4f);

    private const float StampScale = 2;
    private const float StampDelay = 0.1f;
    private const float StampSeconds = 0.3f;
    private const float TopOffset = 70;

    public enum eState
    {
        eNone,
        eDrop,
        eWiner,
        eDeclaring,
        eDeclared,
    }

    public static string GetStatePath(eState state) => SignOf(state)?.Path ?? StateSign.Folder;

    public static Picture? GetSprite(eState state) => SignOf(state)?.Picture;

    /// <summary>Puts the sign above a bright avatar for <see cref="posTop"/>, else over a dimmed one.</summary>
    public static void SetStatePosAndCol(int pos, Image stateImg, Image headImg)
    {
        stateImg.Node.AnchoredPosition = new(0, pos == posTop ? TopOffset : 0);
        headImg.Color = pos == posTop ? Color.White : Dimmed;
    }

    /// <summary>Stamps the sign onto the seat.</summary>
    public static void ShowStateAni(eState state, Image stateImg)
    {
        // The sign waits at double size for 0.1 s, then shrinks to normal within 0.3 s, landing
        // after 0.4 s.
        var sign = stateImg.Node;
        StateSign.Show(SignOf(state), stateImg);
        SingleAnimation.Get(sign).ShowAni(sign.TweenScale(1, StampSeconds).WithEase(Ease.OutBounce).WithDelay(StampDelay));
        sign.LocalRotation = Quaternion.Identity;
        sign.SetScale(StampScale);
    }

    /// <summary>
    /// The win is tested first, so a winner whose action state is still eDeclared gets the winner's
    /// sign.
    /// </summary>
    public eState GetPlayerState(WarpPlayer player) => player switch
    {
        { mWinState: ePlayerWinState.eWin } => eState.eWiner,
        { mActionState: ePlayerActionState.eDroped } => eState.eDrop,
        { mActionState: ePlayerActionState.eDeclaring } => eState.eDeclaring,
        { mActionState: ePlayerActionState.eDeclared } => eState.eDeclared,
        _ => eState.eNone,
    };

    /// <summary>
    /// Callers leave out eNone: it would show no picture yet still dim the avatar, as every state
    /// but eWiner does.
    /// </summary>
    public void SetState(string id, eState state, Image headImg, Image stateImg)
    {
        ShowStateAni(state, stateImg);
        SetStatePosAndCol(state == eState.eWiner ? posTop : posCenter, stateImg, headImg);
    }

    private static StateSign? SignOf(eState state) => state switch
    {
        eState.eDrop => StateSign.Drop,
        eState.eWiner => StateSign.Winner,
        eState.eDeclaring => StateSign.Declaring,
        eState.eDeclared => StateSign.Declared,
        _ => null,
    };
}
