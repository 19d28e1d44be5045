namespace poke;

/// <summary>Pins its node to an object of the table scene.</summary>
public sealed class UI2Scene : Component
{
    public enum eUpdateType
    {
        /// <summary>Takes the object's place in the world.</summary>
        eToWorld,

        /// <summary>Stays on the canvas, in front of where the object is seen.</summary>
        eToScreen,
    }

    public eUpdateType mType { get; set; }

    public Node? m3DGame { get; set; }

    public Camera? mUICamera { get; set; }

    public Canvas? mCanvas { get; set; }

    protected override void OnUpdate()
    {
        if (!m3DGame.IsAlive())
        {
            return;
        }

        if (mType == eUpdateType.eToWorld)
        {
            (Node.Position, Node.Rotation) = (m3DGame.Position, m3DGame.Rotation);
        }
        else if (mCanvas.IsAlive() && mUICamera.IsAlive())
        {
            Node.Position = mUICamera.ScreenToWorld(mUICamera.WorldToScreen(m3DGame.Position) with { Z = mCanvas.PlaneDistance });
        }
    }
}
