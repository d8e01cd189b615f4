namespace Kelvaris.Core.Runtime.Singleton;

/// <summary>Names the template a manager would be made from and whether its kept instance survives scene loads.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SingletonAttribute : Attribute
{
    public SingletonAttribute(string name, bool isDontDestroy)
    {
        Name = name;
        IsDontDestroy = isDontDestroy;
    }

    public SingletonAttribute(string name)
        : this(name, false)
    {
    }

    /// <summary>The template's path among the engine's resources.</summary>
    public string Name { get; }

    public bool IsDontDestroy { get; }
}
