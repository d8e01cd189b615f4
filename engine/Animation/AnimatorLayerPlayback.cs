namespace Velocrant.Engine;

/// <summary>
/// What one layer of an animator plays: the current state and its time, and during a cross-fade the next state,
/// the fade's progress and length. Times are seconds of clip time (negative when played backward).
/// </summary>
internal sealed class AnimatorLayerPlayback(AnimatorLayer layer, int index)
{
    public AnimatorLayer Layer { get; } = layer;

    public int Index { get; } = index;

    public float Weight { get; set; } = index == 0 ? 1f : layer.defaultWeight;

    public AnimatorState? Current { get; private set; }

    public double CurrentTime { get; private set; }

    public AnimatorState? Next { get; private set; }

    public double NextTime { get; private set; }

    public double FadeElapsed { get; private set; }

    public double FadeLength { get; private set; }

    /// <summary>Playback times before the last step, for exit times and events; NaN right after a state begins.</summary>
    public double CurrentBefore { get; private set; } = double.NaN;

    public double NextBefore { get; private set; } = double.NaN;

    public bool Started { get; private set; }

    public bool InTransition => Next is not null;

    /// <summary>The cross-fade's progress, 0 to 1: the next state's share of the pose.</summary>
    public float Progress => Next is null ? 0f : FadeLength <= 0d ? 1f : (float)Math.Clamp(FadeElapsed / FadeLength, 0d, 1d);

    public AnimatorStateInfo CurrentInfo(float speed) =>
        Current is null ? default : new AnimatorStateInfo(Current, (float)(CurrentTime / Current.Length), speed);

    public AnimatorStateInfo NextInfo(float speed) =>
        Next is null ? default : new AnimatorStateInfo(Next, (float)(NextTime / Next.Length), speed);

    /// <summary>Enters the default state the first time the layer plays.</summary>
    public void Begin(Animator animator)
    {
        if (Started) return;
        Started = true;
        if (Current is null && Layer.defaultState is AnimatorState first) Switch(animator, first, 0d);
    }

    public void Advance(double step)
    {
        CurrentBefore = CurrentTime;
        NextBefore = NextTime;
        if (Current is not null) CurrentTime += step * Current.speed;
        if (Next is null) return;
        NextTime += step * Next.speed;
        FadeElapsed += Math.Abs(step);
    }

    /// <summary>Plays <paramref name="state"/> at once from <paramref name="time"/> seconds, ending any cross-fade.</summary>
    public void Switch(Animator animator, AnimatorState state, double time)
    {
        AnimatorState? old = Current;
        AnimatorState? next = Next;
        Next = null;
        if (next is not null && next != state) animator.SendExit(next, NextInfo(animator.speed), Index);
        if (old is not null && old != state) animator.SendExit(old, CurrentInfo(animator.speed), Index);
        Current = state;
        CurrentTime = time;
        CurrentBefore = double.NaN;
        if (old != state && next != state) animator.SendEnter(state, CurrentInfo(animator.speed), Index);
    }

    /// <summary>Starts a cross-fade to <paramref name="state"/> lasting <paramref name="seconds"/>; one already running is finished first.</summary>
    public void FadeTo(Animator animator, AnimatorState state, double seconds, double startTime)
    {
        if (Next is not null) FinishFade(animator);
        Next = state;
        NextTime = startTime;
        NextBefore = double.NaN;
        FadeElapsed = 0d;
        FadeLength = Math.Max(0d, seconds);
        animator.SendEnter(state, NextInfo(animator.speed), Index);
    }

    /// <summary>Ends the cross-fade: the next state becomes the current one and the old one is left.</summary>
    public void FinishFade(Animator animator)
    {
        if (Next is null || Current is null) return;
        AnimatorState old = Current;
        AnimatorStateInfo oldInfo = CurrentInfo(animator.speed);
        Current = Next;
        CurrentTime = NextTime;
        CurrentBefore = NextBefore;
        Next = null;
        animator.SendExit(old, oldInfo, Index);
    }
}
