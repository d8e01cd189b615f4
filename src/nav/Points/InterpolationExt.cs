/*
 * Calls the getter on both ends of an interpolation and hands the two values and the ratio to the
 * blend for their type. Each kind of value comes as a pair: one overload reads the untyped ends AA
 * and AB, the other the typed A and B, so a getter can use members that only T has.
 */
namespace Quorvanta.Points;

/// <summary>Any value read from both points of an interpolation, blended at its ratio clamped to [0, 1].</summary>
public static class InterpolationExt
{
    /// <summary>
    /// The getter runs on both ends whatever the ratio, and a missing end reaches it as null, even
    /// at ratio 0. Values 2 and 6 at ratio 0.25 give 2 + 4 × 0.25 = 3.
    /// </summary>
    public static float GetFloat(this AInterpolation i, Func<ALinked3DPoint, float> get) =>
        Mathf.Lerp(get(i.AA!), get(i.AB!), i.Ratio);

    public static float GetFloat<T>(this AInterpolation<T> i, Func<T, float> get) where T : ALinked3DPoint<T> =>
        Mathf.Lerp(get(i.A!), get(i.B!), i.Ratio);

    /// <summary>
    /// The end values stay doubles up to the blend; the ratio has only float precision.
    /// </summary>
    public static double GetDouble(this AInterpolation i, Func<ALinked3DPoint, double> get) =>
        MathUtils.Lerp(get(i.AA!), get(i.AB!), i.Ratio);

    public static double GetDouble<T>(this AInterpolation<T> i, Func<T, double> get) where T : ALinked3DPoint<T> =>
        MathUtils.Lerp(get(i.A!), get(i.B!), i.Ratio);

    public static Vector2 GetVector2(this AInterpolation i, Func<ALinked3DPoint, Vector2> get) =>
        Vector2.Lerp(get(i.AA!), get(i.AB!), i.Ratio);

    public static Vector2 GetVector2<T>(this AInterpolation<T> i, Func<T, Vector2> get) where T : ALinked3DPoint<T> =>
        Vector2.Lerp(get(i.A!), get(i.B!), i.Ratio);

    public static Vector3 GetVector3(this AInterpolation i, Func<ALinked3DPoint, Vector3> get) =>
        Vector3.Lerp(get(i.AA!), get(i.AB!), i.Ratio);

    /// <summary>
    /// Blends each component, so directions shorten between the ends: (1, 0, 0) and (0, 1, 0) at
    /// 0.5 give (0.5, 0.5, 0), about 0.71 long, where the Slerp variant keeps length 1.
    /// </summary>
    public static Vector3 GetVector3<T>(this AInterpolation<T> i, Func<T, Vector3> get) where T : ALinked3DPoint<T> =>
        Vector3.Lerp(get(i.A!), get(i.B!), i.Ratio);

    /// <summary>The direction turned and the length blended.</summary>
    public static Vector3 GetVector3Slerp(this AInterpolation i, Func<ALinked3DPoint, Vector3> get) =>
        Vector3.Slerp(get(i.AA!), get(i.AB!), i.Ratio);

    public static Vector3 GetVector3Slerp<T>(this AInterpolation<T> i, Func<T, Vector3> get) where T : ALinked3DPoint<T> =>
        Vector3.Slerp(get(i.A!), get(i.B!), i.Ratio);

    public static Quaternion GetQuaternion(this AInterpolation i, Func<ALinked3DPoint, Quaternion> get) =>
        Quaternion.Lerp(get(i.AA!), get(i.AB!), i.Ratio);

    public static Quaternion GetQuaternion<T>(this AInterpolation<T> i, Func<T, Quaternion> get) where T : ALinked3DPoint<T> =>
        Quaternion.Lerp(get(i.A!), get(i.B!), i.Ratio);

    /// <summary>
    /// Turns at an even rate as the ratio grows, which the component blend of GetQuaternion does
    /// not.
    /// </summary>
    public static Quaternion GetQuaternionSlerp(this AInterpolation i, Func<ALinked3DPoint, Quaternion> get) =>
        Quaternion.Slerp(get(i.AA!), get(i.AB!), i.Ratio);

    public static Quaternion GetQuaternionSlerp<T>(this AInterpolation<T> i, Func<T, Quaternion> get) where T : ALinked3DPoint<T> =>
        Quaternion.Slerp(get(i.A!), get(i.B!), i.Ratio);
}
