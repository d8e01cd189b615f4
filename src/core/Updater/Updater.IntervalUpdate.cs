namespace Quorvanta;

public partial class Updater
{
    /// <summary>One interval registration: called every <c>interval</c> seconds, <c>count</c> times (negative: without end).</summary>
    public class IntervalUpdate
    {
        private readonly IIntervalUpdatee? updatee;
        private readonly float interval;
        private readonly int count;
        private readonly bool realtime;

        public IntervalUpdate(IIntervalUpdatee? updatee, float interval, int count, bool realtime)
        {
            this.updatee = updatee;
            this.interval = interval;
            this.count = count;
            this.realtime = realtime;
        }

        public IIntervalUpdatee? Updatee => updatee;

        public float Interval => interval;

        public int Count => count;

        public bool Realtime => realtime;

        /// <summary>Calls made so far.</summary>
        public int Elapsed { get; set; }

        public bool IsMarkedRemove { get; set; }

        /// <summary>Seconds left to the next call.</summary>
        public float Cooldown { get; set; }

        public void DoUpdate()
        {
            updatee?.DoUpdateInterval(this);
            Elapsed++;
        }

        public bool CanContinue() => !IsMarkedRemove && (count < 0 || Elapsed < count);

        public void Continue(float dt)
        {
            Cooldown -= dt;
            if (Cooldown > 0f) return;
            DoUpdate();
            Cooldown = interval;
        }

        public void MarkRemove() => IsMarkedRemove = true;
    }
}
