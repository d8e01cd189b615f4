namespace Velocrant.Engine;

/// <summary>
/// Colour over [0, 1] from separate colour and alpha keys, each kept sorted by time. A new gradient is
/// opaque white throughout. Outside its keys a gradient holds the nearest key.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [new(Color.white, 0f), new(Color.white, 1f)];
    private GradientAlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public GradientMode mode { get; set; } = GradientMode.Blend;

    /// <summary>A copy of the colour keys; setting needs at least one key, else the old keys stay.</summary>
    public GradientColorKey[] colorKeys
    {
        get => [.. _colorKeys];
        set => _colorKeys = Sorted(value, key => key.time, nameof(colorKeys)) ?? _colorKeys;
    }

    /// <summary>A copy of the alpha keys; setting needs at least one key, else the old keys stay.</summary>
    public GradientAlphaKey[] alphaKeys
    {
        get => [.. _alphaKeys];
        set => _alphaKeys = Sorted(value, key => key.time, nameof(alphaKeys)) ?? _alphaKeys;
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        this.colorKeys = colorKeys;
        this.alphaKeys = alphaKeys;
    }

    public Color Evaluate(float time)
    {
        var (colorFrom, colorTo, colorT) = Locate(_colorKeys, key => key.time, time);
        var (alphaFrom, alphaTo, alphaT) = Locate(_alphaKeys, key => key.time, time);
        Color color = Color.LerpUnclamped(_colorKeys[colorFrom].color, _colorKeys[colorTo].color, colorT);
        color.a = Mathf.LerpUnclamped(_alphaKeys[alphaFrom].alpha, _alphaKeys[alphaTo].alpha, alphaT);
        return color;
    }

    /// <summary>The two keys around time and how far time lies between them; Fixed mode takes the next key whole.</summary>
    private (int From, int To, float T) Locate<TKey>(TKey[] keys, Func<TKey, float> timeOf, float time)
    {
        int next = 0;
        while (next < keys.Length && timeOf(keys[next]) < time) next++;
        if (next == keys.Length) return (keys.Length - 1, keys.Length - 1, 0f);
        if (next == 0 || mode == GradientMode.Fixed) return (next, next, 0f);
        float start = timeOf(keys[next - 1]);
        return (next - 1, next, Mathf.InverseLerp(start, timeOf(keys[next]), time));
    }

    private static TKey[]? Sorted<TKey>(TKey[]? keys, Func<TKey, float> timeOf, string name)
    {
        if (keys is null || keys.Length == 0)
        {
            Debug.LogError($"Gradient.{name} needs at least one key; the old keys stay.");
            return null;
        }
        return [.. keys.OrderBy(timeOf)];
    }
}
