namespace poke;

// PENDING: the whole widget.
public class GameViewHeadInfo
{
    public Scene3dPosWarpItem mCardPos { get; } = new(Vector3.Zero, Quaternion.Identity);

    public void ShowTime(float time)
    {
    }
}
