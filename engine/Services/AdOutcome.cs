namespace Velocrant.Engine;

/// <summary>What a full-screen advertisement does when nobody can look at it (a headless run).</summary>
public enum AdOutcome
{
    /// <summary>It is displayed, pays, grants its reward and closes.</summary>
    Complete,

    /// <summary>It fails to display.</summary>
    Fail,
}
