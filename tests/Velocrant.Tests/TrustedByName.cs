using System.Runtime.CompilerServices;

namespace Velocrant.Tests;

/// <summary>The test types' members are reachable by the names that tests give as data.</summary>
internal static class TrustedByName
{
    [ModuleInitializer]
    internal static void Trust() => MemberAllowList.Trust(typeof(TrustedByName).Assembly);
}
