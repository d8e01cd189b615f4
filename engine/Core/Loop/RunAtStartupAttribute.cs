namespace Velocrant.Engine;

/// <summary>Marks a static method without parameters that the engine calls once at start-up, before or after the first scene loads.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RunAtStartupAttribute(StartupMoment moment = StartupMoment.AfterFirstScene) : Attribute
{
    public StartupMoment Moment { get; } = moment;
}
