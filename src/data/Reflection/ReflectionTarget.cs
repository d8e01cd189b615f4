using System.Reflection;

namespace Quorvanta.DataArchitecture;

/// <summary>
/// An engine object and a path of member names, outermost first; <see cref="Value"/> reads or writes the member at
/// the end of the path. While the game runs the path is resolved once per run-time type of the target and kept
/// (edits to the path wait for <see cref="LiquifyReflected"/>); while editing it is resolved on every use.
/// </summary>
[Serializable]
public class ReflectionTarget
{
    public const BindingFlags Flags = (BindingFlags)52;
    public const BindingFlags AllFlags = (BindingFlags)(-1);

    public EngineObject? target;
    public bool includeParentPrivate;
    public bool allFlags;
    public List<string> path = new();

    [NonSerialized] private ReflectedInfo? _solidified;

    public object? Value
    {
        get => Reflected.GetValue(target);
        set => Reflected.SetValue(target, value);
    }

    public object? FinalTarget => Reflected.GetFinalTarget(target);

    public MemberInfo? TargetInfo => Reflected.LastMemberInfo;

    public Type? ValueType => Reflected.GetValueType();

    public ReflectedInfo Reflected => Application.isPlaying ? Solidified() : Resolve();

    /// <summary>Resolves and keeps the path, unless a resolution for the target's current type is kept already.</summary>
    public void SolidifyReflected() => Solidified();

    private ReflectedInfo Solidified()
    {
        ReflectedInfo? kept = _solidified;
        if (kept is null || !ReferenceEquals(kept.baseType, target?.GetType())) _solidified = kept = Resolve();
        return kept;
    }

    public void LiquifyReflected() => _solidified = null;

    private ReflectedInfo Resolve() => new(target?.GetType(), path, includeParentPrivate, allFlags);

    /// <summary>A path resolved against a type: one member per step, an empty entry where a step did not resolve.</summary>
    public sealed class ReflectedInfo
    {
        public Type? baseType;
        public List<MemberInfo?>? memberInfos;
        public bool isValid;

        private readonly MemberChain? _chain;

        public ReflectedInfo(Type? type, IReadOnlyList<string>? path, bool includeParentPrivate, bool allFlags)
        {
            baseType = type;
            memberInfos = ReflectionUtils.GetDeepMemberInfos(type, path, allFlags ? AllFlags : Flags, includeParentPrivate);
            isValid = memberInfos is { Count: > 0 } && !memberInfos.Contains(null);
            if (isValid) _chain = MemberChain.For(memberInfos!);
            else if (path is { Count: > 0 }) SuperLog.LogError(string.Format("Invalid path {0} - {1}", baseType, string.Join(".", path)));
        }

        public bool IsValid => isValid;

        public MemberInfo? LastMemberInfo => isValid ? memberInfos![^1] : null;

        public IEnumerable<string> Path => memberInfos?.Where(m => m is not null).Select(m => m!.Name) ?? [];

        public object? GetValue(object? source)
        {
            if (!isValid) return memberInfos is { Count: 0 } ? source : null;
            return source is null ? null : _chain!.Read(source);
        }

        public void SetValue(object? destination, object? value)
        {
            if (isValid && destination is not null) _chain!.Write(destination, value);
        }

        public Type? GetValueType() =>
            isValid ? ReflectionUtils.GetMemberInfoReturnType(memberInfos![^1]) : memberInfos is { Count: 0 } ? baseType : null;

        /// <summary>The owner of the last member: each member but the last read in turn; null as soon as one reads null.</summary>
        public object? GetFinalTarget(object? target)
        {
            if (!isValid) return target;
            return target is null ? null : _chain!.Owner(target);
        }
    }
}
