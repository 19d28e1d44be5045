namespace poke;

/// <summary>Hosts the routines of objects that are not components. Logging out stops them all.</summary>
public sealed class CoroutineUtil : MonoSingleton<CoroutineUtil>;
