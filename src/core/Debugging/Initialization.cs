namespace Quorvanta;

/// <summary>Start-up hooks around the first scene load; both are empty in this build.</summary>
public static class Initialization
{
    public static void OnBeforeSceneLoadRuntimeMethod()
    {
    }

    public static void OnAfterSceneLoadRuntimeMethod()
    {
    }
}
