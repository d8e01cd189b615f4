using System.Reflection;

namespace Velocrant.Engine;

/// <summary>Finds the [RunAtStartup] methods of an application's assemblies and calls them at their moment.</summary>
internal static class StartupHooks
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The application's assembly and every assembly it references, outside the platform's own.</summary>
    public static IReadOnlyList<Assembly> AssembliesOf(Assembly application)
    {
        var found = new List<Assembly>();
        var seen = new HashSet<string>();
        var pending = new Stack<Assembly>();
        pending.Push(application);
        while (pending.TryPop(out Assembly? assembly))
        {
            if (!seen.Add(assembly.FullName!) || IsPlatform(assembly.GetName())) continue;
            found.Add(assembly);
            foreach (AssemblyName reference in assembly.GetReferencedAssemblies())
            {
                if (IsPlatform(reference) || seen.Contains(reference.FullName)) continue;
                pending.Push(Assembly.Load(reference));
            }
        }
        return found;
    }

    public static void Run(StartupMoment moment, IEnumerable<Assembly> assemblies)
    {
        foreach (MethodInfo method in assemblies.SelectMany(a => a.GetTypes()).SelectMany(t => t.GetMethods(AnyStatic)))
        {
            if (method.GetCustomAttribute<RunAtStartupAttribute>() is not { } hook || hook.Moment != moment) continue;
            if (method.GetParameters().Length != 0 || method.ContainsGenericParameters)
            {
                Debug.LogError($"Start-up hook {method.DeclaringType?.Name}.{method.Name} must be static and take no parameters; skipped.");
                continue;
            }
            try
            {
                method.Invoke(null, null);
            }
            catch (TargetInvocationException e)
            {
                Debug.LogException(e.InnerException ?? e);
            }
        }
    }

    private static bool IsPlatform(AssemblyName name) =>
        name.Name is null || name.Name.StartsWith("System", StringComparison.Ordinal) ||
        name.Name.StartsWith("Microsoft", StringComparison.Ordinal) || name.Name is "mscorlib" or "netstandard";
}
