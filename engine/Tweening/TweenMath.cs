namespace Velocrant.Engine;

/// <summary>The arithmetic a value tween needs of its value type.</summary>
internal interface ITweenMath<T>
{
    T Lerp(T a, T b, float t);

    /// <summary>The value moved on by <paramref name="change"/>.</summary>
    T Add(T value, T change);

    /// <summary>The change that leads from <paramref name="from"/> to <paramref name="to"/>.</summary>
    T Change(T from, T to);

    /// <summary>The change taken <paramref name="times"/> times.</summary>
    T Repeat(T change, int times);
}

/// <summary>The arithmetic of each value type a tween can drive; other types get none and are refused.</summary>
internal static class TweenMath<T>
{
    public static readonly ITweenMath<T>? Instance = Pick() as ITweenMath<T>;

    private static object? Pick()
    {
        Type t = typeof(T);
        if (t == typeof(float)) return new FloatTweenMath();
        if (t == typeof(int)) return new IntTweenMath();
        if (t == typeof(Vector2)) return new Vector2TweenMath();
        if (t == typeof(Vector3)) return new Vector3TweenMath();
        if (t == typeof(Vector4)) return new Vector4TweenMath();
        if (t == typeof(Quaternion)) return new QuaternionTweenMath();
        if (t == typeof(Color)) return new ColorTweenMath();
        return null;
    }
}

internal sealed class FloatTweenMath : ITweenMath<float>
{
    public float Lerp(float a, float b, float t) => a + (b - a) * t;

    public float Add(float value, float change) => value + change;

    public float Change(float from, float to) => to - from;

    public float Repeat(float change, int times) => change * times;
}

/// <summary>Integers step to the nearest whole value on the way.</summary>
internal sealed class IntTweenMath : ITweenMath<int>
{
    public int Lerp(int a, int b, float t) => (int)Math.Round(a + (double)(b - a) * t, MidpointRounding.AwayFromZero);

    public int Add(int value, int change) => value + change;

    public int Change(int from, int to) => to - from;

    public int Repeat(int change, int times) => change * times;
}

internal sealed class Vector2TweenMath : ITweenMath<Vector2>
{
    public Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.LerpUnclamped(a, b, t);

    public Vector2 Add(Vector2 value, Vector2 change) => value + change;

    public Vector2 Change(Vector2 from, Vector2 to) => to - from;

    public Vector2 Repeat(Vector2 change, int times) => change * times;
}

internal sealed class Vector3TweenMath : ITweenMath<Vector3>
{
    public Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.LerpUnclamped(a, b, t);

    public Vector3 Add(Vector3 value, Vector3 change) => value + change;

    public Vector3 Change(Vector3 from, Vector3 to) => to - from;

    public Vector3 Repeat(Vector3 change, int times) => change * times;
}

internal sealed class Vector4TweenMath : ITweenMath<Vector4>
{
    public Vector4 Lerp(Vector4 a, Vector4 b, float t) => Vector4.LerpUnclamped(a, b, t);

    public Vector4 Add(Vector4 value, Vector4 change) => value + change;

    public Vector4 Change(Vector4 from, Vector4 to) => to - from;

    public Vector4 Repeat(Vector4 change, int times) => change * times;
}

internal sealed class ColorTweenMath : ITweenMath<Color>
{
    public Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);

    public Color Add(Color value, Color change) => value + change;

    public Color Change(Color from, Color to) => to - from;

    public Color Repeat(Color change, int times) => change * times;
}

/// <summary>Rotations interpolate spherically; a change is the rotation applied after the start.</summary>
internal sealed class QuaternionTweenMath : ITweenMath<Quaternion>
{
    public Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.SlerpUnclamped(a, b, t);

    public Quaternion Add(Quaternion value, Quaternion change) => value * change;

    public Quaternion Change(Quaternion from, Quaternion to) => Quaternion.Inverse(from) * to;

    public Quaternion Repeat(Quaternion change, int times)
    {
        change.ToAngleAxis(out float angle, out Vector3 axis);
        return Quaternion.AngleAxis(angle * times, axis);
    }
}
