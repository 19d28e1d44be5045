namespace poke;

/// <summary>A module that brings one part of a table's screen in line with the table's data.</summary>
public interface IUIFre
{
    void Fresh();

    void ForceFresh();

    void Dispose();
}
