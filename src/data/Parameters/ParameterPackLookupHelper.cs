using System.Reflection;

namespace Quorvanta.DataArchitecture;

/// <summary>
/// Writes a pack's parameters into the members tagged with <see cref="ParameterLookupAttribute"/>, by label; the tagged
/// members are found once per type. Binds and misses are logged at once (<see cref="Log"/>) or collected for one
/// summary between <see cref="BeginGroupLog"/> and <see cref="EndGroupLog"/> (<see cref="GroupLog"/>).
/// </summary>
public static class ParameterPackLookupHelper
{
    public static bool Log;
    public static bool GroupLog = true;
    public const BindingFlags flags = (BindingFlags)52;
    private static Dictionary<Type, LookupInfo>? _lookupInfoDict;
    public static List<string> LogInfo = new();
    public static List<string> LogError = new();

    public static Dictionary<Type, LookupInfo> lookupInfoDict => _lookupInfoDict ??= new();

    /// <summary>Binds the members that <typeparamref name="T"/> tags (not each object's own type) in every object.</summary>
    public static void ReflectToLookupsMultiple<T>(ParameterPack pack, IEnumerable<object> objects)
    {
        string typeName = typeof(T).Name;
        foreach ((MemberInfo member, Type valueType, string label) in Info(typeof(T)).members)
        {
            AParameter? parameter = pack[label];
            if (parameter is not null && valueType.IsInstanceOfType(parameter))
            {
                foreach (object target in objects) ReflectionUtils.SetMemberInfoValue(member, target, parameter);
                Report($"Reflected {label} to {typeName}.{member.Name}", LogType.Log, LogInfo);
            }
            else
            {
                Report($"Cant find parameter {label} for {typeName}.{member.Name}", LogType.Error, LogError);
            }
        }
    }

    public static void BeginGroupLog()
    {
        LogInfo.Clear();
        LogError.Clear();
    }

    public static void EndGroupLog()
    {
        if (GroupLog)
        {
            List<string> binds = LogInfo.Distinct().ToList();
            List<string> misses = LogError.Distinct().ToList();
            Debug.Log(Summary($"ParameterPackLookup binds ({binds.Count})", binds));
            string errors = Summary($"ParameterPackLookup errors ({misses.Count})", misses);
            if (misses.Count > 0) Debug.LogError(errors);
            else Debug.Log(errors);
        }
        LogInfo.Clear();
        LogError.Clear();
    }

    private static string Summary(string header, List<string> lines) => string.Join("\n- ", lines.Prepend(header));

    private static void Report(string line, LogType type, List<string> group)
    {
        if (Log)
        {
            if (type == LogType.Error) Debug.LogError(line);
            else Debug.Log(line);
        }
        if (GroupLog) group.Add(line);
    }

    private static LookupInfo Info(Type type)
    {
        if (!lookupInfoDict.TryGetValue(type, out LookupInfo? info))
        {
            info = new LookupInfo(type);
            lookupInfoDict[type] = info;
        }
        return info;
    }

    /// <summary>The members of a type tagged for lookup, each with its value type and label.</summary>
    public sealed class LookupInfo
    {
        public Type type;
        public List<(MemberInfo Member, Type ValueType, string Label)> members = new();

        public LookupInfo(Type type)
        {
            this.type = type;
            foreach (MemberInfo member in ReflectionUtils.GetAllMPFs(type, flags, false))
            {
                if (Attribute.GetCustomAttribute(member, typeof(ParameterLookupAttribute), true) is not ParameterLookupAttribute tag) continue;
                Type? valueType = ReflectionUtils.GetMemberInfoReturnType(member);
                if (valueType is null || !typeof(AParameter).IsAssignableFrom(valueType))
                {
                    Debug.LogError($"MemberInfo {member.Name} is not of type AParameter");
                    continue;
                }
                members.Add((member, valueType, string.IsNullOrWhiteSpace(tag.name) ? member.Name : tag.name!));
            }
        }
    }
}
