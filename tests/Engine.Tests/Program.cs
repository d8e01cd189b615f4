using Velocrant.Engine.Tests.Persistence;

namespace Velocrant.Engine.Tests;

/// <summary>
/// Entry point for the child processes some tests start (and kill); the test runner itself does not use it.
/// </summary>
internal static class Program
{
    private static int Main(string[] args) => args switch
    {
        [PrefsInterruptedSaveTests.ChildCommand, string folder] => PrefsInterruptedSaveTests.RunChild(folder),
        _ => 2,
    };
}
