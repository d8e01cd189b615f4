namespace Quorvanta;

public partial class Updater
{
    /// <summary>Members of one moment and time kind. Changes made during a pass wait for its end; a removal skips the member at once.</summary>
    public class UpdateSet
    {
        private readonly UpdateType updateType;
        private readonly bool realtime;
        private readonly HashSet<IUpdatee> updatees = new();
        private readonly HashSet<IUpdatee> queuedAdds = new();
        private readonly HashSet<IUpdatee> queuedRemoves = new();
        private bool isUpdating;

        public UpdateSet(UpdateType updateType, bool realtime)
        {
            this.updateType = updateType;
            this.realtime = realtime;
        }

        public void Add(IUpdatee u)
        {
            queuedRemoves.Remove(u);
            if (isUpdating) queuedAdds.Add(u);
            else updatees.Add(u);
        }

        public void Remove(IUpdatee u)
        {
            queuedAdds.Remove(u);
            if (isUpdating) queuedRemoves.Add(u);
            else updatees.Remove(u);
        }

        public bool Contains(IUpdatee u) => (updatees.Contains(u) || queuedAdds.Contains(u)) && !queuedRemoves.Contains(u);

        public void Clear()
        {
            updatees.Clear();
            queuedAdds.Clear();
            queuedRemoves.Clear();
        }

        /// <summary>Calls every member; an exception ends the pass and leaves the queued changes for the next completed one.</summary>
        public void Update(float dt)
        {
            isUpdating = true;
            foreach (IUpdatee u in updatees)
            {
                if (queuedRemoves.Count > 0 && queuedRemoves.Contains(u)) continue;
                u.DoUpdate(dt, updateType, realtime);
            }
            isUpdating = false;
            UpdateQueued();
        }

        public void UpdateQueued()
        {
            foreach (IUpdatee u in queuedAdds) updatees.Add(u);
            queuedAdds.Clear();
            foreach (IUpdatee u in queuedRemoves) updatees.Remove(u);
            queuedRemoves.Clear();
        }
    }
}
