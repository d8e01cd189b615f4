using System.Globalization;
using System.Text;

namespace Quorvanta;

/// <summary>Named profiler samples (editor only) and a recorder of nested actions over many repetitions.</summary>
public static class ProfilerUtils
{
    public const bool DisableProfiling = false;

    /// <summary>Editor-only: a build has no profiler to sample into, so this does nothing.</summary>
    public static void BeginSample(string label)
    {
    }

    /// <summary>Editor-only: a build has no profiler to sample into, so this does nothing.</summary>
    public static void EndSample()
    {
    }

    /// <summary>
    /// Records nested, named begin/end actions and prints how often each ran and how long it took in total.
    /// Main thread only.
    /// </summary>
    public class RepeatedProfiling
    {
        public const bool Enabled = true;

        private int _repetitions;
        internal readonly List<(string name, long tick, bool isBegin)> _actions = new(4096);
        private readonly Stack<string> _currentActions = new(4096);

        /// <summary>Ticks (100 ns) of the current local time.</summary>
        public static long CurrentTick => DateTime.Now.Ticks;

        public void BeginAction(string action)
        {
            _actions.Add((action, CurrentTick, true));
            _currentActions.Push(action);
        }

        /// <summary>Ends the newest open action; without one it does nothing.</summary>
        public void EndAction()
        {
            if (!_currentActions.TryPop(out string? name)) return;
            _actions.Add((name, CurrentTick, false));
        }

        public void IncrementRepetition() => _repetitions++;

        /// <summary>Forgets the recorded actions and repetitions; actions still open stay open.</summary>
        public void Clear()
        {
            _actions.Clear();
            _repetitions = 0;
        }

        /// <summary>Logs the report: per action name how many times it ran and its total and average time.</summary>
        public void Print() => Debug.Log(Report());

        internal string Report()
        {
            var pending = new List<(string name, long tick, bool isBegin)>(_actions);
            var begun = new SortedSet<string>(StringComparer.Ordinal);
            var counts = new Dictionary<string, int>();
            var totals = new Dictionary<string, long>();
            int layers = 0;
            var matched = new List<(string name, long tick, bool isBegin)>();

            // Each pass pairs every end with the begin just before it, peeling nested actions from the inside out.
            while (pending.Count > 1)
            {
                matched.Clear();
                (string name, long tick, bool isBegin)? candidate = null;
                foreach (var entry in pending)
                {
                    if (string.IsNullOrEmpty(entry.name)) continue;
                    if (entry.isBegin)
                    {
                        begun.Add(entry.name);
                        candidate = entry;
                    }
                    else if (candidate is { } open && open.name == entry.name)
                    {
                        counts[entry.name] = counts.GetValueOrDefault(entry.name) + 1;
                        totals[entry.name] = totals.GetValueOrDefault(entry.name) + entry.tick - open.tick;
                        matched.Add(open);
                        matched.Add(entry);
                        candidate = null;
                    }
                }
                foreach (var entry in matched) pending.Remove(entry);
                layers++;
                if (matched.Count == 0) break;
            }

            var text = new StringBuilder();
            CultureInfo invariant = CultureInfo.InvariantCulture;
            text.AppendFormat(invariant, "Total time: {0:N2}ms, {1} actions, avg {2} actions/rep. (layers = {3}) \n",
                Milliseconds(RecordedSpan()), _actions.Count / 2, _actions.Count * 0.5f / _repetitions, layers);
            foreach (string name in begun)
            {
                int count = counts.GetValueOrDefault(name);
                long total = totals.GetValueOrDefault(name);
                text.AppendFormat(invariant, " - {0}: x{1} => {2:N1}ms => avg {3:N1} ticks \n",
                    name, count, Milliseconds(total), (double)total / count);
            }
            return text.ToString();
        }

        /// <summary>The time from the first recorded entry to the last.</summary>
        private long RecordedSpan() => _actions.Count == 0 ? 0 : _actions.Max(a => a.tick) - _actions.Min(a => a.tick);

        private static double Milliseconds(long ticks) => (double)ticks / TimeSpan.TicksPerMillisecond;
    }
}
