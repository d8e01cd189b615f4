namespace Velocrant.Engine;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. Members are placed when added (a member's
/// own delay shifts its place) and are then driven by the sequence only: their own update moment, time scale and
/// controls no longer apply. A member reads its start values when the timeline first reaches it. Entries that
/// fall in one step run in timeline order (in reverse while a yoyo loop plays backward). The sequence's ease is
/// linear unless set. Once it has started playing, a sequence takes no more members.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Entry> _entries = new();
    private float _lastPlace;
    private double _time;
    private int _loop;

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public TweenSequence Append(Tween tween) => Place(duration, tween);

    /// <summary>Adds <paramref name="tween"/> where the last added entry begins, so both play together.</summary>
    public TweenSequence Join(Tween tween) => Place(_lastPlace, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atPosition"/> seconds of the timeline.</summary>
    public TweenSequence Insert(float atPosition, Tween tween) => Place(Math.Max(0f, atPosition), tween);

    /// <summary>Lengthens the timeline by <paramref name="interval"/> seconds of nothing.</summary>
    public TweenSequence AppendInterval(float interval)
    {
        if (!CanChange()) return this;
        _lastPlace = duration;
        duration += Math.Max(0f, interval);
        return this;
    }

    public TweenSequence AppendCallback(Action callback) => PlaceCallback(duration, callback);

    public TweenSequence InsertCallback(float atPosition, Action callback) => PlaceCallback(Math.Max(0f, atPosition), callback);

    internal override bool Startup() => true;

    internal override void ApplyAt(int loop, double ratio, float eased)
    {
        double time = (double)eased * duration;
        if (loop != _loop) ChangeLoop(loop);
        MoveMembers(time, silent: false);
    }

    internal override void Apply(float eased, int increments)
    {
    }

    internal override void ShiftByOneChange()
    {
        foreach (Entry e in _entries) e.Tween?.ShiftByOneChange();
    }

    internal override void OnKilled()
    {
        foreach (Entry e in _entries) e.Tween?.KillCore();
    }

    internal override void Recycle()
    {
        foreach (Entry e in _entries)
        {
            if (e.Tween is { recyclable: true } member) member.Recycle();
        }
        _entries.Clear();
        _lastPlace = 0f;
        _time = 0d;
        _loop = 0;
        TweenPool<TweenSequence>.Return(this);
    }

    private TweenSequence Place(float at, Tween tween)
    {
        if (!CanChange() || !CanAdopt(tween)) return this;
        tween.Owner = this;
        Tweening.NoteDropped();
        float start = at + tween.delay;
        tween.MarkDelayDone();
        Insert(new Entry(start, tween, null));
        _lastPlace = at;
        duration = Math.Max(duration, (float)(start + tween.FullDuration));
        return this;
    }

    private TweenSequence PlaceCallback(float at, Action callback)
    {
        if (!CanChange()) return this;
        if (callback is null)
        {
            Debug.LogError("A sequence callback cannot be null.");
            return this;
        }
        Insert(new Entry(at, null, callback));
        _lastPlace = at;
        duration = Math.Max(duration, at);
        return this;
    }

    /// <summary>Keeps the entries in timeline order; an entry placed at the same time as others goes after them.</summary>
    private void Insert(Entry entry)
    {
        int i = _entries.Count;
        while (i > 0 && _entries[i - 1].Start > entry.Start) i--;
        _entries.Insert(i, entry);
    }

    private bool CanChange()
    {
        if (!Active) return false;
        if (!StartupDone) return true;
        Debug.LogError("A sequence cannot take new members once it has started.");
        return false;
    }

    private bool CanAdopt(Tween? tween)
    {
        string? problem = tween switch
        {
            null => "A sequence cannot take a null tween.",
            _ when ReferenceEquals(tween, this) => "A sequence cannot contain itself.",
            { Active: false } => "A killed tween cannot join a sequence.",
            { Owner: not null } => "A tween can be in one sequence only.",
            { HasPlayed: true } => "A tween that has already started cannot join a sequence.",
            _ when tween.LoopCount < 0 => "An endless tween cannot join a sequence.",
            _ => null,
        };
        if (problem is null) return true;
        Debug.LogError(problem);
        return false;
    }

    /// <summary>Finishes the loop that was playing, then sets the members up for <paramref name="loop"/> by the loop type.</summary>
    private void ChangeLoop(int loop)
    {
        if (loop < _loop)
        {
            MoveMembers(0d, silent: true);
            ForgetProgress();
            _loop = loop;
            return;
        }
        bool backwards = loopType == LoopType.Yoyo && (_loop & 1) == 1;
        MoveMembers(backwards ? 0d : duration, silent: false);
        for (; _loop < loop; _loop++)
        {
            switch (loopType)
            {
                case LoopType.Restart:
                    MoveMembers(0d, silent: true);
                    ForgetProgress();
                    break;
                case LoopType.Incremental:
                    foreach (Entry e in _entries)
                    {
                        if (e.Tween is null) continue;
                        e.Tween.ShiftByOneChange();
                        e.Tween.ResetTimeline();
                    }
                    ForgetProgress();
                    break;
                default:
                    foreach (Entry e in _entries) e.Fired = false;
                    break;
            }
        }
    }

    private void ForgetProgress()
    {
        foreach (Entry e in _entries)
        {
            e.Touched = false;
            e.Fired = false;
        }
        _time = 0d;
    }

    /// <summary>Brings every member reached so far to the timeline's <paramref name="time"/> and runs the callbacks passed.</summary>
    private void MoveMembers(double time, bool silent)
    {
        bool forward = time >= _time;
        if (forward)
        {
            for (int i = 0; i < _entries.Count && Active; i++) MoveEntry(_entries[i], time, forward, silent);
        }
        else
        {
            for (int i = _entries.Count - 1; i >= 0 && Active; i--) MoveEntry(_entries[i], time, forward, silent);
        }
        _time = time;
        if (silent && time <= 0d) ForgetProgress();
    }

    private void MoveEntry(Entry e, double time, bool forward, bool silent)
    {
        if (e.Tween is not Tween member)
        {
            bool passed = forward ? e.Start <= time : e.Start >= time;
            if (e.Fired || !passed || silent) return;
            e.Fired = true;
            try
            {
                e.Callback!();
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
            return;
        }
        double local = time - e.Start;
        if (forward && local < 0d && !e.Touched) return;
        if (!forward && !e.Touched) return;
        double place = Math.Clamp(local, 0d, member.FullDuration);
        if (e.Touched && place == member.Position) return;
        e.Touched = true;
        member.MoveTo(place, silent);
    }

    private sealed class Entry(float start, Tween? tween, Action? callback)
    {
        public float Start { get; } = start;

        public Tween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;

        /// <summary>The member has been moved in this loop.</summary>
        public bool Touched { get; set; }

        /// <summary>The callback has run in this loop.</summary>
        public bool Fired { get; set; }
    }
}
