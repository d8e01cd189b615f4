namespace Velocrant.Engine;

/// <summary>What the analytics service's start-up check found.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
