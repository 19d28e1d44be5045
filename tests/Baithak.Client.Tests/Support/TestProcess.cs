using System.Runtime.CompilerServices;

namespace Baithak.Client.Tests.Support;

internal static class TestProcess
{
    // Before the first test, which may change the client's statics without making a world.
    [ModuleInitializer]
    internal static void Begin() => ClientStatics.Remember();
}
