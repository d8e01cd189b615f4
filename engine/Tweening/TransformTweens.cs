namespace Velocrant.Engine;

/// <summary>Tweens of a transform's placement; each has the transform as its target.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> TweenMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweening.To(() => transform.position, v => transform.position = v, endValue, duration).SetTarget(transform);

    public static ValueTween<float> TweenMoveX(this Transform transform, float endValue, float duration) =>
        Axis(transform, endValue, duration, 0, local: false);

    public static ValueTween<float> TweenMoveY(this Transform transform, float endValue, float duration) =>
        Axis(transform, endValue, duration, 1, local: false);

    public static ValueTween<float> TweenMoveZ(this Transform transform, float endValue, float duration) =>
        Axis(transform, endValue, duration, 2, local: false);

    public static ValueTween<Vector3> TweenLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweening.To(() => transform.localPosition, v => transform.localPosition = v, endValue, duration).SetTarget(transform);

    public static ValueTween<float> TweenLocalMoveX(this Transform transform, float endValue, float duration) =>
        Axis(transform, endValue, duration, 0, local: true);

    public static ValueTween<float> TweenLocalMoveY(this Transform transform, float endValue, float duration) =>
        Axis(transform, endValue, duration, 1, local: true);

    public static ValueTween<float> TweenLocalMoveZ(this Transform transform, float endValue, float duration) =>
        Axis(transform, endValue, duration, 2, local: true);

    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweening.To(() => transform.localScale, v => transform.localScale = v, endValue, duration).SetTarget(transform);

    /// <summary>The local scale to (<paramref name="endValue"/>, <paramref name="endValue"/>, <paramref name="endValue"/>).</summary>
    public static ValueTween<Vector3> TweenScale(this Transform transform, float endValue, float duration) =>
        transform.TweenScale(new Vector3(endValue, endValue, endValue), duration);

    public static ValueTween<float> TweenScaleX(this Transform transform, float endValue, float duration) => Scale(transform, endValue, duration, 0);

    public static ValueTween<float> TweenScaleY(this Transform transform, float endValue, float duration) => Scale(transform, endValue, duration, 1);

    public static ValueTween<float> TweenScaleZ(this Transform transform, float endValue, float duration) => Scale(transform, endValue, duration, 2);

    /// <summary>The world rotation to the Euler angles <paramref name="endValue"/>.</summary>
    public static RotationTween TweenRotate(this Transform transform, Vector3 endValue, float duration, RotationPath path = RotationPath.Fastest) =>
        Rotation(transform, endValue, duration, local: false, path);

    public static RotationTween TweenLocalRotate(this Transform transform, Vector3 endValue, float duration, RotationPath path = RotationPath.Fastest) =>
        Rotation(transform, endValue, duration, local: true, path);

    /// <summary>Turns the world rotation to face <paramref name="towards"/> (as seen from where the transform is now).</summary>
    public static ValueTween<Quaternion> TweenLookAt(this Transform transform, Vector3 towards, float duration) =>
        transform.TweenLookAt(towards, duration, Vector3.up);

    public static ValueTween<Quaternion> TweenLookAt(this Transform transform, Vector3 towards, float duration, Vector3 up) =>
        Tweening.To(() => transform.rotation, q => transform.rotation = q, Quaternion.LookRotation(towards - transform.position, up), duration)
            .SetTarget(transform);

    public static PunchTween TweenPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, PunchKind.Position, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local Euler angles by <paramref name="punch"/> degrees.</summary>
    public static PunchTween TweenPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, PunchKind.Rotation, punch, duration, vibrato, elasticity);

    public static PunchTween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, PunchKind.Scale, punch, duration, vibrato, elasticity);

    /// <summary>One coordinate of the world or local position; the others are left as they are at each step.</summary>
    private static ValueTween<float> Axis(Transform transform, float endValue, float duration, int axis, bool local) =>
        Tweening.To(
            () => (local ? transform.localPosition : transform.position)[axis],
            value =>
            {
                Vector3 p = local ? transform.localPosition : transform.position;
                p[axis] = value;
                if (local) transform.localPosition = p;
                else transform.position = p;
            },
            endValue,
            duration).SetTarget(transform);

    private static ValueTween<float> Scale(Transform transform, float endValue, float duration, int axis) =>
        Tweening.To(
            () => transform.localScale[axis],
            value =>
            {
                Vector3 s = transform.localScale;
                s[axis] = value;
                transform.localScale = s;
            },
            endValue,
            duration).SetTarget(transform);

    private static RotationTween Rotation(Transform transform, Vector3 endValue, float duration, bool local, RotationPath path)
    {
        RotationTween tween = TweenPool<RotationTween>.Rent();
        tween.Setup(transform, endValue, duration, local, path);
        return Tweening.Add(tween);
    }

    private static PunchTween Punch(Transform transform, PunchKind kind, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        PunchTween tween = TweenPool<PunchTween>.Rent();
        tween.Setup(transform, kind, punch, duration, vibrato, elasticity);
        return Tweening.Add(tween);
    }
}
