namespace Velocrant.Engine;

/// <summary>
/// A light. The window shades with one directional light (<see cref="RenderSettings.sun"/>, else the first live
/// directional light) shining along its object's +z; other kinds are kept but add no light.
/// </summary>
public sealed class Light : Behaviour
{
    [EditorField] private LightType _type = LightType.Directional;
    [EditorField] private Color _color = Color.white;
    [EditorField] private float _intensity = 1f;
    [EditorField] private float _range = 10f;
    [EditorField] private float _spotAngle = 30f;
    [EditorField] private LightShadows _shadows;
    [EditorField] private float _shadowStrength = 1f;
    [EditorField] private int _cullingMask = -1;

    public LightType type
    {
        get => _type;
        set => _type = value;
    }

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    public float intensity
    {
        get => _intensity;
        set => _intensity = Mathf.Max(0f, value);
    }

    public float range
    {
        get => _range;
        set => _range = value;
    }

    public float spotAngle
    {
        get => _spotAngle;
        set => _spotAngle = value;
    }

    public LightShadows shadows
    {
        get => _shadows;
        set => _shadows = value;
    }

    public float shadowStrength
    {
        get => _shadowStrength;
        set => _shadowStrength = Mathf.Clamp01(value);
    }

    public int cullingMask
    {
        get => _cullingMask;
        set => _cullingMask = value;
    }

    internal override void HandleEnable()
    {
        base.HandleEnable();
        if (IsLive) RenderRegistry.Lights.Add(this);
    }

    internal override void HandleDisable()
    {
        RenderRegistry.Lights.Remove(this);
        base.HandleDisable();
    }
}
