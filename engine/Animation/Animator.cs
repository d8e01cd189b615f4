using System.Text;

namespace Velocrant.Engine;

/// <summary>
/// Plays a controller's state machines on its object: each frame after Update (before LateUpdate, so late code can
/// adjust the pose) every live animator advances by the scaled frame time times <see cref="speed"/> (0 holds it,
/// a negative speed plays backward), takes the transitions whose conditions and exit times are met, blends
/// cross-fades and layers, writes the pose, and fires its clips' events and its states' behaviours.
/// Parameters are found by name or by <see cref="StringToHash"/>.
/// </summary>
public sealed class Animator : SwitchableComponent
{
    private static readonly List<Animator> Live = new();
    private static bool _removals;

    [EditorField] private AnimatorController? _controller;
    [EditorField] private float _speed = 1f;

    private readonly Dictionary<int, Parameter> _parameters = new();
    private readonly Dictionary<AnimationClip, Binding> _bindings = new();
    private readonly Dictionary<Transform, TransformPose> _posesByTransform = new();
    private readonly List<TransformPose> _poses = new();
    private readonly List<FloatSlot> _floats = new();
    private AnimatorLayerPlayback[] _layers = [];
    private bool _built;

    static Animator() => EngineLoop.WorldReset += Live.Clear;

    /// <summary>The state machines to play; setting another starts them afresh.</summary>
    public AnimatorController? controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _built = false;
        }
    }

    public float speed
    {
        get => _speed;
        set => _speed = value;
    }

    public int layerCount => Build() ? _layers.Length : 0;

    /// <summary>A stable 32-bit hash of a name (FNV-1a over its UTF-8 bytes), the key of states, tags and parameters.</summary>
    public static int StringToHash(string name)
    {
        name ??= "";
        int size = Encoding.UTF8.GetMaxByteCount(name.Length);
        Span<byte> bytes = size <= 512 ? stackalloc byte[size] : new byte[size];
        bytes = bytes[..Encoding.UTF8.GetBytes(name, bytes)];
        uint hash = 2166136261;
        foreach (byte b in bytes)
        {
            hash ^= b;
            hash *= 16777619;
        }
        return unchecked((int)hash);
    }

    public void SetFloat(string name, float value) => Set(StringToHash(name), name, value, AnimatorParameterType.Float);

    public void SetFloat(int id, float value) => Set(id, null, value, AnimatorParameterType.Float);

    public float GetFloat(string name) => Get(StringToHash(name), name);

    public float GetFloat(int id) => Get(id, null);

    public void SetInteger(string name, int value) => Set(StringToHash(name), name, value, AnimatorParameterType.Int);

    public void SetInteger(int id, int value) => Set(id, null, value, AnimatorParameterType.Int);

    public int GetInteger(string name) => (int)Get(StringToHash(name), name);

    public int GetInteger(int id) => (int)Get(id, null);

    public void SetBool(string name, bool value) => Set(StringToHash(name), name, value ? 1f : 0f, AnimatorParameterType.Bool);

    public void SetBool(int id, bool value) => Set(id, null, value ? 1f : 0f, AnimatorParameterType.Bool);

    public bool GetBool(string name) => Get(StringToHash(name), name) != 0f;

    public bool GetBool(int id) => Get(id, null) != 0f;

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => Set(StringToHash(name), name, 1f, AnimatorParameterType.Trigger);

    public void SetTrigger(int id) => Set(id, null, 1f, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => Set(StringToHash(name), name, 0f, AnimatorParameterType.Trigger);

    public void ResetTrigger(int id) => Set(id, null, 0f, AnimatorParameterType.Trigger);

    public bool HasParameter(int id) => Build() && _parameters.ContainsKey(id);

    public string GetLayerName(int layerIndex) => Layer(layerIndex)?.Layer.name ?? "";

    /// <summary>The index of the layer with this name; -1 when none.</summary>
    public int GetLayerIndex(string layerName)
    {
        if (!Build()) return -1;
        return Array.FindIndex(_layers, l => l.Layer.name == layerName);
    }

    public float GetLayerWeight(int layerIndex) => Layer(layerIndex)?.Weight ?? 0f;

    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (Layer(layerIndex) is AnimatorLayerPlayback layer) layer.Weight = Mathf.Clamp01(weight);
    }

    /// <summary>
    /// Plays the state at once on <paramref name="layer"/> (-1: the first layer that has it) from
    /// <paramref name="normalizedTime"/>; without a time, a state already playing goes on and another starts at 0.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime);

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!Find(stateNameHash, layer, out AnimatorLayerPlayback? playback, out AnimatorState? state)) return;
        playback.Begin(this);
        bool keep = float.IsNegativeInfinity(normalizedTime) && playback.Current == state && !playback.InTransition;
        if (keep) return;
        double time = float.IsNegativeInfinity(normalizedTime) ? 0d : normalizedTime * state.Length;
        playback.Switch(this, state, time);
    }

    /// <summary>Cross-fades to the state over that fraction of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(StringToHash(stateName), normalizedTransitionDuration, layer, normalizedTimeOffset);

    public void CrossFade(int stateHashName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        if (!Find(stateHashName, layer, out AnimatorLayerPlayback? playback, out AnimatorState? state)) return;
        playback.Begin(this);
        float length = playback.Current?.Length ?? 0f;
        Fade(playback, state, normalizedTransitionDuration * length, normalizedTimeOffset, normalized: true);
    }

    /// <summary>Cross-fades to the state over <paramref name="fixedTransitionDuration"/> seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f) =>
        CrossFadeInFixedTime(StringToHash(stateName), fixedTransitionDuration, layer, fixedTimeOffset);

    public void CrossFadeInFixedTime(int stateHashName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f)
    {
        if (!Find(stateHashName, layer, out AnimatorLayerPlayback? playback, out AnimatorState? state)) return;
        playback.Begin(this);
        Fade(playback, state, fixedTransitionDuration, fixedTimeOffset, normalized: false);
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layerIndex) => Layer(layerIndex)?.CurrentInfo(_speed) ?? default;

    /// <summary>The state a running cross-fade leads to; empty when there is none.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layerIndex) => Layer(layerIndex)?.NextInfo(_speed) ?? default;

    public bool IsInTransition(int layerIndex) => Layer(layerIndex)?.InTransition ?? false;

    /// <summary>The running cross-fade's progress on the layer, 0 to 1 (0 when none runs).</summary>
    public float GetTransitionProgress(int layerIndex) => Layer(layerIndex)?.Progress ?? 0f;

    /// <summary>Advances this animator by <paramref name="deltaTime"/> seconds now, as a frame would.</summary>
    public void Update(float deltaTime)
    {
        if (!Build() || _layers.Length == 0) return;
        double step = (double)deltaTime * _speed;
        foreach (AnimatorLayerPlayback layer in _layers) StepLayer(layer, step);
        WritePose();
        foreach (AnimatorLayerPlayback layer in _layers) FinishLayer(layer);
    }

    internal override void HandleEnable() => Live.Add(this);

    internal override void HandleDisable()
    {
        int i = Live.IndexOf(this);
        if (i < 0) return;
        Live[i] = null!;
        _removals = true;
    }

    internal void SendEnter(AnimatorState state, AnimatorStateInfo info, int layer) =>
        SendToBehaviours(state, static (b, a, i, l) => b.OnStateEnter(a, i, l), info, layer);

    internal void SendExit(AnimatorState state, AnimatorStateInfo info, int layer) =>
        SendToBehaviours(state, static (b, a, i, l) => b.OnStateExit(a, i, l), info, layer);

    internal static void UpdateAll()
    {
        float dt = Time.deltaTime;
        int count = Live.Count;
        for (int i = 0; i < count; i++)
        {
            Animator? a = Live[i];
            if (a is null || !a.IsLive) continue;
            try
            {
                a.Update(dt);
            }
            catch (Exception e)
            {
                Debug.LogException(e, a);
            }
        }
        if (!_removals) return;
        _removals = false;
        Live.RemoveAll(static a => a is null);
    }

    private void Fade(AnimatorLayerPlayback playback, AnimatorState state, float seconds, float offset, bool normalized)
    {
        bool noOffset = float.IsNegativeInfinity(offset);
        if (playback.Current is null)
        {
            playback.Switch(this, state, 0d);
            return;
        }
        if (state == playback.Current && !playback.InTransition && noOffset) return;
        double start = noOffset ? 0d : normalized ? offset * state.Length : offset;
        playback.FadeTo(this, state, seconds, start);
        if (seconds <= 0f) playback.FinishFade(this);
    }

    private void StepLayer(AnimatorLayerPlayback layer, double step)
    {
        layer.Begin(this);
        if (layer.Current is null) return;
        layer.Advance(step);
        if (!layer.InTransition && PickTransition(layer) is AnimatorTransition taken)
        {
            AnimatorState from = layer.Current;
            double seconds = taken.hasFixedDuration ? taken.duration : taken.duration * from.Length;
            Consume(taken);
            layer.FadeTo(this, taken.destinationState, seconds, taken.offset * taken.destinationState.Length);
        }
        if (layer.InTransition && layer.FadeElapsed >= layer.FadeLength) layer.FinishFade(this);
        AnimatorStateInfo current = layer.CurrentInfo(_speed);
        SendToBehaviours(layer.Current, static (b, a, i, l) => b.OnStateUpdate(a, i, l), current, layer.Index);
        if (layer.Next is AnimatorState next)
        {
            SendToBehaviours(next, static (b, a, i, l) => b.OnStateUpdate(a, i, l), layer.NextInfo(_speed), layer.Index);
        }
    }

    /// <summary>After the pose is written: move and inverse-kinematics calls, then the events the step passed.</summary>
    private void FinishLayer(AnimatorLayerPlayback layer)
    {
        if (layer.Current is not AnimatorState current) return;
        SendToBehaviours(current, static (b, a, i, l) => b.OnStateMove(a, i, l), layer.CurrentInfo(_speed), layer.Index);
        if (layer.Layer.ikPass) SendToBehaviours(current, static (b, a, i, l) => b.OnStateIK(a, i, l), layer.CurrentInfo(_speed), layer.Index);
        FireEvents(current, layer.CurrentBefore, layer.CurrentTime);
        if (layer.Next is AnimatorState next) FireEvents(next, layer.NextBefore, layer.NextTime);
    }

    private AnimatorTransition? PickTransition(AnimatorLayerPlayback layer)
    {
        // Indexed loops: a foreach over the read-only lists would box an enumerator every frame.
        AnimatorState state = layer.Current!;
        IReadOnlyList<AnimatorTransition> any = layer.Layer.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            if (any[i].destinationState != state && CanTake(any[i], layer)) return any[i];
        }
        IReadOnlyList<AnimatorTransition> own = state.transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (CanTake(own[i], layer)) return own[i];
        }
        return null;
    }

    private bool CanTake(AnimatorTransition t, AnimatorLayerPlayback layer)
    {
        if (!t.hasExitTime && t.conditions.Count == 0) return false;
        if (t.hasExitTime && !ExitTimeReached(t.exitTime, layer)) return false;
        IReadOnlyList<AnimatorCondition> conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i])) return false;
        }
        return true;
    }

    /// <summary>Below 1 on a looping state the exit time comes once per loop, as the step passes it; otherwise once reached.</summary>
    private static bool ExitTimeReached(float exitTime, AnimatorLayerPlayback layer)
    {
        AnimatorState state = layer.Current!;
        double now = layer.CurrentTime / state.Length;
        if (!state.Loops || exitTime >= 1f) return now >= exitTime;
        double before = double.IsNaN(layer.CurrentBefore) ? 0d : layer.CurrentBefore / state.Length;
        double passed = Math.Floor(now - exitTime);
        return passed >= 0d && (passed > Math.Floor(before - exitTime) || now == exitTime);
    }

    private bool Holds(AnimatorCondition c)
    {
        if (!_parameters.TryGetValue(c.parameterHash, out Parameter? p)) return false;
        return c.mode switch
        {
            AnimatorConditionMode.If => p.Value != 0f,
            AnimatorConditionMode.IfNot => p.Value == 0f,
            AnimatorConditionMode.Greater => p.Value > c.threshold,
            AnimatorConditionMode.Less => p.Value < c.threshold,
            AnimatorConditionMode.Equals => p.Value == c.threshold,
            AnimatorConditionMode.NotEqual => p.Value != c.threshold,
            _ => false,
        };
    }

    private void Consume(AnimatorTransition t)
    {
        foreach (AnimatorCondition c in t.conditions)
        {
            if (_parameters.TryGetValue(c.parameterHash, out Parameter? p) && p.Type == AnimatorParameterType.Trigger) p.Value = 0f;
        }
    }

    /// <summary>Builds each layer's share of the pose over the values the transforms hold now, then writes it.</summary>
    private void WritePose()
    {
        foreach (TransformPose pose in _poses) pose.Load();
        foreach (FloatSlot slot in _floats) slot.Touched = false;
        foreach (AnimatorLayerPlayback layer in _layers)
        {
            if (layer.Current is null || (layer.Weight <= 0f && layer.Index > 0)) continue;
            Sample(layer.Current, layer.CurrentTime, next: false);
            if (layer.Next is AnimatorState next) Sample(next, layer.NextTime, next: true);
            Blend(layer);
        }
        foreach (TransformPose pose in _poses) pose.Write();
        foreach (FloatSlot slot in _floats)
        {
            if (slot.Touched && _parameters.TryGetValue(slot.Hash, out Parameter? p)) p.Value = slot.Value;
        }
    }

    private void Sample(AnimatorState state, double time, bool next)
    {
        if (state.motion is not AnimationClip clip) return;
        Binding binding = Bind(clip);
        float at = clip.ClipTime(time);
        for (int i = 0; i < binding.Curves.Length; i++)
        {
            int slot = binding.Slots[i];
            if (slot < 0) continue;
            AnimationClip.ClipCurve curve = binding.Curves[i];
            float value = curve.Curve.Evaluate(at);
            if (curve.Channel == AnimationChannel.Float)
            {
                FloatSlot f = _floats[slot];
                if (next) (f.FromNext, f.HasNext) = (value, true);
                else (f.FromCurrent, f.HasCurrent) = (value, true);
                continue;
            }
            TransformPose pose = _poses[slot];
            int bit = 1 << curve.Channel;
            if (next)
            {
                pose.FromNext[curve.Channel] = value;
                pose.HasNext |= bit;
            }
            else
            {
                pose.FromCurrent[curve.Channel] = value;
                pose.HasCurrent |= bit;
            }
        }
    }

    /// <summary>
    /// The cross-fade mixes the two states (a value only one of them animates is mixed with the value held so far),
    /// then the layer's result replaces the held value by the layer's weight, inside the layer's mask.
    /// </summary>
    private void Blend(AnimatorLayerPlayback layer)
    {
        float p = layer.Progress;
        float weight = layer.Index == 0 ? Math.Max(layer.Weight, 0f) : layer.Weight;
        AvatarMask? mask = layer.Layer.avatarMask;
        foreach (TransformPose pose in _poses)
        {
            int any = pose.HasCurrent | pose.HasNext;
            if (any == 0) continue;
            bool allowed = mask is null || mask.Allows(pose.Path);
            for (int ch = 0; ch < AnimationChannel.Count && allowed; ch++)
            {
                int bit = 1 << ch;
                if ((any & bit) == 0) continue;
                float held = pose.Values[ch];
                float a = (pose.HasCurrent & bit) != 0 ? pose.FromCurrent[ch] : held;
                float b = (pose.HasNext & bit) != 0 ? pose.FromNext[ch] : held;
                float mixed = AnimationChannel.Blend(ch, a, b, p);
                pose.Set(ch, AnimationChannel.Blend(ch, held, mixed, weight));
            }
            pose.HasCurrent = pose.HasNext = 0;
        }
        foreach (FloatSlot f in _floats)
        {
            if (!f.HasCurrent && !f.HasNext) continue;
            float held = f.Touched ? f.Value : GetFloatQuiet(f.Hash);
            float a = f.HasCurrent ? f.FromCurrent : held;
            float b = f.HasNext ? f.FromNext : held;
            f.Value = held + (a + (b - a) * p - held) * weight;
            f.Touched = true;
            f.HasCurrent = f.HasNext = false;
        }
    }

    private float GetFloatQuiet(int hash) => _parameters.TryGetValue(hash, out Parameter? p) ? p.Value : 0f;

    /// <summary>Fires the events of the state's clip that playback passed from <paramref name="before"/> to <paramref name="now"/>, once per pass.</summary>
    private void FireEvents(AnimatorState state, double before, double now)
    {
        if (state.motion is not AnimationClip clip || clip.EventList.Count == 0) return;
        bool fresh = double.IsNaN(before);
        if (fresh) before = now;
        float len = clip.length;
        double lo = Math.Min(before, now), hi = Math.Max(before, now);
        bool forward = now >= before;
        long firstPass = clip.isLooping && len > 0f ? (long)Math.Floor(lo / len) : 0;
        long lastPass = clip.isLooping && len > 0f ? (long)Math.Floor(hi / len) : 0;
        for (long pass = firstPass; pass <= lastPass && pass - firstPass < 1000; pass++)
        {
            foreach (AnimationEvent e in clip.EventList)
            {
                double at = pass * (double)len + e.time;
                bool crossed = forward ? (at > lo || (fresh && at >= lo)) && at <= hi : at >= lo && at < hi;
                if (fresh && !forward) crossed = at == hi;
                if (crossed && this) AnimationEventCalls.Send(gameObject, clip, e);
            }
        }
    }

    private Binding Bind(AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out Binding? binding) && binding.Version == clip.Version) return binding;
        IReadOnlyList<AnimationClip.ClipCurve> curves = clip.Curves;
        binding = new Binding(clip.Version, curves.ToArray(), new int[curves.Count]);
        for (int i = 0; i < curves.Count; i++) binding.Slots[i] = SlotOf(curves[i]);
        _bindings[clip] = binding;
        return binding;
    }

    private int SlotOf(AnimationClip.ClipCurve curve)
    {
        if (curve.Channel == AnimationChannel.Float)
        {
            int index = _floats.FindIndex(f => f.Hash == curve.PropertyHash);
            if (index >= 0) return index;
            _floats.Add(new FloatSlot(curve.PropertyHash));
            return _floats.Count - 1;
        }
        Transform? t = curve.Path.Length == 0 ? transform : transform.Find(curve.Path);
        if (t is null) return -1;
        if (!_posesByTransform.TryGetValue(t, out TransformPose? pose))
        {
            pose = new TransformPose(t, curve.Path);
            _posesByTransform.Add(t, pose);
            _poses.Add(pose);
        }
        return _poses.IndexOf(pose);
    }

    private bool Build()
    {
        if (_built) return _controller is not null;
        _built = true;
        _parameters.Clear();
        _bindings.Clear();
        _posesByTransform.Clear();
        _poses.Clear();
        _floats.Clear();
        if (_controller is null)
        {
            _layers = [];
            return false;
        }
        foreach ((string _, int hash, AnimatorParameterType type, float value) in _controller.Parameters) _parameters[hash] = new Parameter(type, value);
        _layers = _controller.layers.Select(static (l, i) => new AnimatorLayerPlayback(l, i)).ToArray();
        return true;
    }

    private AnimatorLayerPlayback? Layer(int index)
    {
        if (!Build()) return null;
        if (index >= 0 && index < _layers.Length) return _layers[index];
        Debug.LogError($"The animator on {name} has no layer {index}.", this);
        return null;
    }

    private bool Find(int hash, int layerIndex, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AnimatorLayerPlayback? layer,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AnimatorState? state)
    {
        layer = null;
        state = null;
        if (!Build()) return false;
        for (int i = 0; i < _layers.Length; i++)
        {
            if (layerIndex >= 0 && i != layerIndex) continue;
            state = _layers[i].Layer.FindState(hash);
            if (state is null) continue;
            layer = _layers[i];
            return true;
        }
        Debug.LogWarning($"The animator on {name} has no state {hash}" + (layerIndex >= 0 ? $" on layer {layerIndex}." : "."), this);
        return false;
    }

    private void Set(int hash, string? name, float value, AnimatorParameterType asked)
    {
        if (!Build()) return;
        if (_parameters.TryGetValue(hash, out Parameter? p))
        {
            p.Value = value;
            return;
        }
        Debug.LogWarning($"The animator on {this.name} has no {asked} parameter {name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}.", this);
    }

    private float Get(int hash, string? name)
    {
        if (!Build()) return 0f;
        if (_parameters.TryGetValue(hash, out Parameter? p)) return p.Value;
        Debug.LogWarning($"The animator on {this.name} has no parameter {name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}.", this);
        return 0f;
    }

    private void SendToBehaviours(AnimatorState state, Action<StateBehaviour, Animator, AnimatorStateInfo, int> call, AnimatorStateInfo info, int layer)
    {
        IReadOnlyList<StateBehaviour> behaviours = state.behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            try
            {
                call(behaviours[i], this, info, layer);
            }
            catch (Exception e)
            {
                Debug.LogException(e, this);
            }
        }
    }

    private sealed class Parameter(AnimatorParameterType type, float value)
    {
        public AnimatorParameterType Type { get; } = type;

        public float Value { get; set; } = value;
    }

    private sealed class FloatSlot(int hash)
    {
        public int Hash { get; } = hash;

        public float Value { get; set; }

        public bool Touched { get; set; }

        public float FromCurrent { get; set; }

        public float FromNext { get; set; }

        public bool HasCurrent { get; set; }

        public bool HasNext { get; set; }
    }

    private sealed record Binding(int Version, AnimationClip.ClipCurve[] Curves, int[] Slots);
}
