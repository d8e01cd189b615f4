using System.Globalization;
using System.Reflection;

namespace Quorvanta;

/// <summary>An editor-set pair: the member of the parent view's data that is handed to a child view.</summary>
[Serializable]
public class SubView
{
    public string memberName = "";
    public View? target;

    public View? View => target;

    /// <summary>Reads the member named <see cref="memberName"/> on <paramref name="data"/> and sets the child view up with it.</summary>
    public void Setup(View? parent, object? data)
    {
        if (data is null || parent == null) return;
        MemberInfo? member = ReflectionUtils.GetMembers_Cached(data.GetType(), memberName, ReflectionUtils.CommonFlags, true).FirstOrDefault();
        if (!MemberAllowList.Admit(member, parent)) member = null;
        object? value = null;
        if (member is null) Debug.LogError(string.Format(CultureInfo.InvariantCulture, "{0}. Could not find member {1} in {2}", parent, memberName, data), parent);
        else value = ReflectionUtils.GetMemberInfoValue(member, data);
        if (target != null) target.SetupGeneric(value);
    }

    public void Teardown()
    {
        if (target != null) target.Teardown();
    }
}
