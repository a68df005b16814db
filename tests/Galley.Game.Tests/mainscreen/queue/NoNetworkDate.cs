using System.Runtime.CompilerServices;

namespace Galley.Game.Tests.MainScreen;

static class NoNetworkDate
{
    // No visit of a test waits for the network unless the test serves a date page of its own.
    [ModuleInitializer]
    internal static void Off() => NetworkDate.ProcessDefaultPage = null;
}
