namespace Kelvaris.Core.Runtime.Utils;

/// <summary>An empty component base.</summary>
public abstract class AutoReferencer<T> : Behaviour
{
}
