namespace poke;

/// <summary>Decides what fills the table screen for one kind of rummy.</summary>
public interface IGameViewCreator
{
    /// <summary>Appends the game's models to the screen.</summary>
    void Init(game_view view);

    /// <summary>Makes one seat widget under each parent, in their order.</summary>
    GameViewHeadInfo[] CreateHead(Node[] headParent);
}
