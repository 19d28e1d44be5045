namespace poke;

/// <summary>A script failed, or did not give what its caller needs. The environment stays usable.</summary>
public sealed class ScriptException(string message) : Exception(message);
