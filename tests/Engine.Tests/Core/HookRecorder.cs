namespace Velocrant.Engine.Tests.Core;

/// <summary>Writes the loop's hook points to the probe journal while it lives.</summary>
internal sealed class HookRecorder : IDisposable
{
    private readonly Action _beforeFrame = () => Probe.Journal.Add("BeforeFrame");
    private readonly Action _fixedStep = () => Probe.Journal.Add("FixedStep");
    private readonly Action _physicsStep = () => Probe.Journal.Add("PhysicsStep");
    private readonly Action _afterUpdate = () => Probe.Journal.Add("AfterUpdate");
    private readonly Action _afterLateUpdate = () => Probe.Journal.Add("AfterLateUpdate");
    private readonly Action _draw = () => Probe.Journal.Add("Draw");
    private readonly Action _afterFrame = () => Probe.Journal.Add("AfterFrame");
    private readonly Action<bool> _pause = p => Probe.Journal.Add($"PauseChanged({p})");
    private readonly Action _quitting = () => Probe.Journal.Add("quitting");

    public HookRecorder()
    {
        EngineLoop.BeforeFrame += _beforeFrame;
        EngineLoop.FixedStep += _fixedStep;
        EngineLoop.PhysicsStep += _physicsStep;
        EngineLoop.AfterUpdate += _afterUpdate;
        EngineLoop.AfterLateUpdate += _afterLateUpdate;
        EngineLoop.Draw += _draw;
        EngineLoop.AfterFrame += _afterFrame;
        EngineLoop.PauseChanged += _pause;
        Application.quitting += _quitting;
    }

    public void Dispose()
    {
        EngineLoop.BeforeFrame -= _beforeFrame;
        EngineLoop.FixedStep -= _fixedStep;
        EngineLoop.PhysicsStep -= _physicsStep;
        EngineLoop.AfterUpdate -= _afterUpdate;
        EngineLoop.AfterLateUpdate -= _afterLateUpdate;
        EngineLoop.Draw -= _draw;
        EngineLoop.AfterFrame -= _afterFrame;
        EngineLoop.PauseChanged -= _pause;
        Application.quitting -= _quitting;
    }
}
