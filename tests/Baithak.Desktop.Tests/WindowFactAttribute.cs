namespace Baithak.Desktop.Tests;

/// <summary>A test that needs Xvfb and xdotool. On Linux their absence is a failure; other systems skip it.</summary>
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs an X server.";
}

/// <inheritdoc cref="WindowTheoryAttribute"/>
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs an X server.";
}
