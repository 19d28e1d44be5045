namespace poke;

// PENDING: everything but the components' interface.
public sealed class HandleCardSound
{
    public interface ISoundComp : IMsg, game_view.IGameViewFunctionModel
    {
        bool CanPlaySound();

        int GetSoundsKey();
    }
}
