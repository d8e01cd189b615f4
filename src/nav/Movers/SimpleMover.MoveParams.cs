namespace Quorvanta.Pathing;

public partial class SimpleMover
{
    /// <summary>What one move does: how it repeats, which way it runs, where it starts and whom it tells.</summary>
    [Serializable]
    public class MoveParams
    {
        public string? label;

        /// <summary>Loops of the distance tween: 0 and 1 play once, -1 loops without end.</summary>
        public int repeats;

        /// <summary>Yoyo goes back and forth along the move; every other kind starts over.</summary>
        public LoopType repeatType;

        /// <summary>Travels from the end toward the start.</summary>
        public bool flip;

        /// <summary>Added to the tweened distance.</summary>
        public float offset;

        public Action? onStart;
        public Action? onComplete;

        /// <summary>Raised after each step with the move's distance ratio.</summary>
        public Action<float>? onUpdate;

        public Action? onKill;

        private Action? _invokeStart;
        private Action? _invokeComplete;
        private Action? _invokeKill;

        /// <summary>
        /// Maps a tweened distance <paramref name="f0"/> onto a move of length <paramref name="l"/>: offset and flip,
        /// then, when the move repeats, wrapped back and forth (yoyo) or from the start again; reversing tells whether
        /// the mover now travels against the move's direction.
        /// </summary>
        public virtual void CalculateDistance(float f0, float l, out float f, out bool isReversing)
        {
            f = flip ? l - (offset + f0) : offset + f0;
            isReversing = false;
            if (repeats != 0)
            {
                if (repeatType == LoopType.Yoyo)
                {
                    float laps = l == 0f ? 0f : LapsOf(f, l);
                    isReversing = Math.Abs(laps % 2f) == 1f;
                    float r = l == 0f ? 0f : Mathf.Clamp(f - 2f * l * LapsOf(f, 2f * l), 0f, 2f * l);
                    f = l == 0f ? 0f : l - Math.Abs(r - l);
                }
                else
                {
                    f = l == 0f ? 0f : Mathf.Clamp(f - l * LapsOf(f, l), 0f, l);
                }
            }
            if (flip) isReversing = !isReversing;
        }

        /// <summary>
        /// floor(f / l), exactly. The product by the reciprocal, which needs no wait for <paramref name="f"/>, settles it
        /// unless it falls so near a whole number that the two roundings could part; then the quotient decides.
        /// </summary>
        private static float LapsOf(float f, float l)
        {
            float x = f * (1f / l);
            float laps = MathF.Floor(x);
            float margin = 4e-7f * MathF.Abs(x);
            return MathF.Abs(x) >= 1e-30f && x - laps > margin && laps + 1f - x > margin ? laps : MathF.Floor(f / l);
        }

        public void InvokeStart() => onStart?.Invoke();

        public void InvokeComplete() => onComplete?.Invoke();

        public void InvokeKill() => onKill?.Invoke();

        // Made once, so that setting up a move with these parameters again allocates nothing.
        internal Action StartAction => _invokeStart ??= InvokeStart;

        internal Action CompleteAction => _invokeComplete ??= InvokeComplete;

        internal Action KillAction => _invokeKill ??= InvokeKill;
    }
}
