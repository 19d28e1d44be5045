namespace Baithak.Engine.Assets;

/// <summary>A mistake in a content file. The message begins with the file and the line.</summary>
public sealed class ContentException(string file, int line, string message) : Exception($"{file}:{line}: {message}");
