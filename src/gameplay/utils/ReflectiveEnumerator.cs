/// <summary>Type queries over the loaded program: instances of a base's subclasses, subclasses, and assignable types.</summary>
public class ReflectiveEnumerator : Behaviour
{
    /// <summary>One instance of each concrete strict subclass of <typeparamref name="T"/> in its module, sorted by <typeparamref name="T"/>'s order.</summary>
    public static IEnumerable<T> GetEnumerableOfType<T>(params object[] constructorArgs) where T : class, IComparable<T>
    {
        List<T> objects = typeof(T).Module.GetTypes()
            .Where(static t => t.IsClass && !t.IsAbstract && t.IsSubclassOf(typeof(T)))
            .Select(t => (T)Activator.CreateInstance(t, constructorArgs)!)
            .ToList();
        objects.Sort();
        return objects;
    }

    public static IEnumerable<Type> GetAllSubclasses<T>() => LoadedTypes().Where(static t => t.IsClass && typeof(T).IsAssignableFrom(t));

    public static IEnumerable<Type> GetClassesByType<T>() => LoadedTypes().Where(static t => typeof(T).IsAssignableFrom(t));

    private static IEnumerable<Type> LoadedTypes() => AppDomain.CurrentDomain.GetAssemblies().SelectMany(LoadableTypes);

    private static Type[] LoadableTypes(System.Reflection.Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (System.Reflection.ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }
}
