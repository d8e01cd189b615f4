namespace Velocrant.Engine;

/// <summary>The ears of the scene, usually on the main camera; its static volume and pause act on all sound.</summary>
public sealed class AudioListener : Behaviour
{
    private static float _volume = 1f;

    static AudioListener() => EngineLoop.WorldReset += static () =>
    {
        _volume = 1f;
        pause = false;
    };

    /// <summary>The volume of everything heard, 0 to 1.</summary>
    public static float volume
    {
        get => _volume;
        set => _volume = Mathf.Clamp01(value);
    }

    /// <summary>Holds every source where it is while set.</summary>
    public static bool pause { get; set; }
}
