namespace poke;

/// <summary>Hands the back key to the screen manager.</summary>
public sealed class AndroidBackCheck : Component
{
    protected override void OnUpdate()
    {
        // The practice sign-in lies outside the screen manager, over every screen: the back key declines it first.
        if (Node.World.Input.BackPressed && !PracticeSignInDialog.DeclineOpen())
        {
            UIManager.Existing?.BackBefore();
        }
    }
}
