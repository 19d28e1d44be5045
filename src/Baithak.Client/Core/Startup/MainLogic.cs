namespace poke;

/// <summary>Creates <see cref="GameEnter"/> when it is first enabled.</summary>
public sealed class MainLogic : Component
{
    protected override void OnStart() => new Node(nameof(GameEnter)) { KeptAcrossScenes = true }.Add<GameEnter>();
}
