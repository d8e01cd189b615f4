namespace Quorvanta;

/// <summary>Moments in a component's life that a relay or debugger reacts to; -1 stands for all of them.</summary>
[Flags]
public enum LifecycleStage
{
    None = 0,
    /// <summary>The component is created.</summary>
    Create = 2,
    /// <summary>It is enabled.</summary>
    Enable = 4,
    /// <summary>Before its first frame.</summary>
    FirstFrame = 8,
    /// <summary>Each frame.</summary>
    Frame = 16,
    /// <summary>Each frame, after all per-frame work.</summary>
    LateFrame = 32,
    /// <summary>Each physics step.</summary>
    PhysicsStep = 64,
    /// <summary>The application pauses or resumes.</summary>
    AppPause = 128,
    /// <summary>The application quits.</summary>
    AppQuit = 256,
    /// <summary>It is disabled.</summary>
    Disable = 512,
    /// <summary>It is destroyed.</summary>
    Destroy = 1024,
}
