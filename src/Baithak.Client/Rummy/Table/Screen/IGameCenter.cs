namespace poke;

/// <summary>A model that shows something in the middle of the table while cards are played.</summary>
public interface IGameCenter
{
    /// <summary>Called once the table plane has been moved into the scene.</summary>
    void Init(UIBase ui);

    void Show();

    void Hide();
}
