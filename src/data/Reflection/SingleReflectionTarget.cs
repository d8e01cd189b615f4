using System.Reflection;

namespace Quorvanta.DataArchitecture;

/// <summary>An engine object and the name of one of its members; failures are logged.</summary>
[Serializable]
public class SingleReflectionTarget
{
    public const BindingFlags ReflectionFlags = (BindingFlags)52;

    public EngineObject? obj;
    public string path = "";

    [NonSerialized] public MemberInfo? memberInfo;

    /// <summary>Kept after the first successful lookup while the game runs (for the object's type then); looked up on every use while editing.</summary>
    public MemberInfo? MemberInfo
    {
        get
        {
            Type? type = obj?.GetType();
            if (Application.isPlaying && memberInfo is not null && memberInfo.DeclaringType!.IsAssignableFrom(type)) return memberInfo;
            MemberInfo? found = ReflectionUtils.GetMembers_Cached(type, path, ReflectionFlags, true).FirstOrDefault();
            if (!MemberAllowList.Admit(found, obj)) found = null;
            if (Application.isPlaying) memberInfo = found;
            return found;
        }
    }

    public object? GetValue()
    {
        if (Member() is not { } member) return null;
        object? value = ReflectionUtils.GetMemberInfoValue(member, obj);
        return MemberAllowList.AllowsValue(value) ? value : null;
    }

    public void SetValue(object? value)
    {
        if (Member() is { } member && MemberAllowList.AllowsValue(value)) ReflectionUtils.SetMemberInfoValue(member, obj, value);
    }

    private MemberInfo? Member()
    {
        if (obj == null)
        {
            Debug.LogError("No target object");
            return null;
        }
        MemberInfo? member = MemberInfo;
        if (member is null) Debug.LogError(string.Format("No MemberInfo {0}.{1}", obj, path), obj);
        return member;
    }
}
