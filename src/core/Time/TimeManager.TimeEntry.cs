namespace Quorvanta;

public static partial class TimeManager
{
    /// <summary>One request on game time: a multiplier, an optional expiry and who asked for it.</summary>
    public class TimeEntry
    {
        public object identifier = nullIdentifier;
        public float multiplier = 1f;

        /// <summary>Seconds until the entry removes itself; negative: never.</summary>
        public float duration = -1f;

        public bool realtime;
        public bool overrideMult;
        public Action? onRemove;

        /// <summary>The running expiry wait, stopped when the entry is removed before it ends.</summary>
        internal Coroutine? expiry;

        /// <summary>Adds <paramref name="action"/> to the removal callback, or replaces it.</summary>
        public TimeEntry OnRemove(Action action, bool append)
        {
            if (append) onRemove += action;
            else onRemove = action;
            return this;
        }
    }
}
