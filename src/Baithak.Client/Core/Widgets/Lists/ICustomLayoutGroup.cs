namespace poke;

/// <summary>A component that follows the size of a <see cref="CustomSizeFilter"/> somewhere under it.</summary>
public interface ICustomLayoutGroup
{
    void LayoutHori();

    void LayoutVerti();
}
