namespace Velocrant.Engine;

/// <summary>One finger on the screen in this frame; positions are pixels from the bottom left.</summary>
public struct Touch
{
    public int fingerId { get; set; }

    public Vector2 position { get; set; }

    public Vector2 rawPosition { get; set; }

    /// <summary>How far the finger moved since the last frame.</summary>
    public Vector2 deltaPosition { get; set; }

    public float deltaTime { get; set; }

    public int tapCount { get; set; }

    public TouchPhase phase { get; set; }

    public float pressure { get; set; }

    public float maximumPossiblePressure { get; set; }

    public float radius { get; set; }
}
