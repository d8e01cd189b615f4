namespace Velocrant.Engine;

/// <summary>The transform value a clip curve drives, or a named float (-1).</summary>
internal static class AnimationChannel
{
    public const int Float = -1;
    public const int Count = 13;
    public const int Position = 0;
    public const int Euler = 3;
    public const int Rotation = 6;
    public const int Scale = 10;

    private static readonly Dictionary<string, int> Names = new()
    {
        ["localPosition.x"] = 0, ["localPosition.y"] = 1, ["localPosition.z"] = 2,
        ["localEulerAngles.x"] = 3, ["localEulerAngles.y"] = 4, ["localEulerAngles.z"] = 5,
        ["localRotation.x"] = 6, ["localRotation.y"] = 7, ["localRotation.z"] = 8, ["localRotation.w"] = 9,
        ["localScale.x"] = 10, ["localScale.y"] = 11, ["localScale.z"] = 12,
    };

    public static int Of(string property) => Names.TryGetValue(property, out int channel) ? channel : Float;

    public static bool IsEuler(int channel) => channel is >= Euler and < Rotation;

    /// <summary>Weighted step from <paramref name="a"/> toward <paramref name="b"/>; Euler angles take the short way round.</summary>
    public static float Blend(int channel, float a, float b, float t) =>
        IsEuler(channel) ? a + Mathf.DeltaAngle(a, b) * t : a + (b - a) * t;
}
