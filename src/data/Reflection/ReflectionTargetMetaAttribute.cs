namespace Quorvanta.DataArchitecture;

/// <summary>How the inspector draws a <see cref="ReflectionTarget"/> field or a list of them.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReflectionTargetMetaAttribute : Attribute
{
    public bool fullInfos;
    public bool singleLine;
    public float singleLineLabelWidth = -1;
}
