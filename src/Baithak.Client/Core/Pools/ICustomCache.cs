namespace poke;

/// <summary>An object of a <see cref="NewTypePool{T}"/>.</summary>
public interface ICustomCache
{
    /// <summary>Resets the object; called each time it is handed out.</summary>
    void CacheInit();

    /// <summary>Hands the object back to its pool.</summary>
    void CacheDispose();
}
