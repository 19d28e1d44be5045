/*
 * Listens for clicks on the first plane while the view is open. Each click is cast as a ray from
 * the UI camera onto the plane of the table top, and sounds only within reach and inside the oval.
 */
namespace poke;

/// <summary>Makes the felt sound when it is tapped through the plane that lies behind all screens.</summary>
public sealed class GinKnockTable : game_view.IGameViewFunctionModel
{
    private const float Reach = 20;

    private EventListener? _background;

    public void Init(game_view view)
    {
        _background = EventListener.get(SceneUIInfoMgr.Instance.mFirstPlan);
        _background.onClick = Knock;
    }

    public void Close() => _background?.onClick = null;

    private static void Knock(PointerEvent pointer, Node background)
    {
        var felt = SceneUIInfoMgr.InScene("Table_Proxy/TableTop");
        var hit = Ray.Through(SceneUIInfoMgr.Instance.mUiCamera, pointer.Position).HitPlaneOf(felt);
        // Dividing by the half size turns the oval into a unit circle: (0.5, 0.5) gives 0.5 and is
        // inside, a corner (1, 1) gives 2 and is not.
        var inOval = (felt.ToLocal(hit.point).AsVector2() / (felt.Size / 2)).LengthSquared() <= 1;
        if (hit is { node: not null, distance: <= Reach } && inOval)
        {
            AudioMgr.Instance.PlayOneShot(SoundId.TableKnock);
        }
    }
}
