namespace poke;

/// <summary>The stored outcome of a provider's sign-in. It holds no token.</summary>
public sealed class PreLoginCache
{
    public string? id;
    public string? name;

    /// <summary>When it expires, in seconds since 1970.</summary>
    public double time;

    public string? avator;
}
