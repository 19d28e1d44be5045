namespace poke;

/// <summary>Hands the back key to the screen manager.</summary>
public sealed class AndroidBackCheck : Component
{
    protected override void OnUpdate()
    {
        if (Node.World.Input.BackPressed)
        {
            UIManager.Existing?.BackBefore();
        }
    }
}
