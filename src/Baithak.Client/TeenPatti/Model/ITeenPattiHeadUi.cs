namespace poke;

/// <summary>One seat head of the Teen Patti table.</summary>
public interface ITeenPattiHeadUi
{
    /// <summary>The seat, 0 to 4, counted from the own player's.</summary>
    int UiId { get; }

    Node UiOb { get; }
}
