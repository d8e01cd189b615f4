namespace Quorvanta;

/// <summary>
/// Keeps a requested number of copies of one template under a spawn root, taken from and returned to the object
/// pools (or made and destroyed), and raises an event for every copy spawned and despawned.
/// </summary>
public class SimpleSpawner : Behaviour
{
    public Transform? customSpawnRoot;
    public EngineObject? prefab;
    public ConfigBase config = new();
    public ConfigEvents events = new();

    private readonly List<EngineObject?> _spawneds = new();

    public Transform SpawnRoot => customSpawnRoot ? customSpawnRoot! : transform;

    public virtual EngineObject? Prefab => prefab;

    public ConfigBase Config => config;

    public ConfigEvents Events => events;

    /// <summary>The copies held, oldest first.</summary>
    public List<EngineObject?> Spawneds => _spawneds;

    public void SetPrefab(EngineObject? o) => prefab = o;

    /// <summary>Makes or releases copies until exactly <paramref name="count"/> are held (none for a negative count); the newest go first.</summary>
    public void Spawn(int count)
    {
        if (config.despawnBeforeSpawn) DespawnAll();
        if (!Prefab) return;
        count = Math.Max(0, count);
        while (_spawneds.Count < count) _spawneds.Add(SpawnOne());
        while (_spawneds.Count > count)
        {
            EngineObject? newest = _spawneds[^1];
            _spawneds.RemoveAt(_spawneds.Count - 1);
            Release(newest);
        }
    }

    /// <summary><paramref name="count"/> new copies, made one by one as the sequence is walked; walking it again makes more.</summary>
    public IEnumerable<EngineObject?> SpawnMore(int count)
    {
        if (!Prefab || count < 0) yield break;
        for (int i = 0; i < count; i++)
        {
            EngineObject? copy = SpawnOne();
            _spawneds.Add(copy);
            yield return copy;
        }
    }

    /// <summary>Releases <paramref name="inst"/>, held by this spawner or not.</summary>
    public void Despawn(EngineObject? inst)
    {
        _spawneds.Remove(inst);
        Release(inst);
    }

    protected override void Awake()
    {
        if (config.clearRootOnAwake) SpawnRoot.ClearChildren();
    }

    protected override void OnDisable()
    {
        if (!config.despawnOnDisable) return;
        if (SpawnRoot == transform)
        {
            Debug.LogError($"{name}: the engine does not allow moving or destroying the children of an object while it is being disabled; "
                + "give the spawner a separate spawn root below it so that its copies can be released here.", this);
        }
        DespawnAll();
    }

    private EngineObject? SpawnOne()
    {
        EngineObject? template = Prefab;
        if (!template) return null;
        EngineObject? copy = config.usePooling ? Pooling.Pooling.Spawn(template!, SpawnRoot) : null;
        if (!copy) copy = Instantiate(template!, SpawnRoot);
        if (copy && config.spawnResetTransform && ObjectUtils.GetSceneObject(copy) is { } go) go.transform.ResetToIdentity(config.spawnResetScale);
        events?.onSpawned?.Invoke(copy);
        return copy;
    }

    private void Release(EngineObject? inst)
    {
        if (!inst) return;
        if (!config.usePooling || !Pooling.Pooling.Despawn(inst!)) Destroy(ObjectUtils.GetSceneObject(inst) ?? inst!);
        events?.onDespawned?.Invoke(inst);
    }

    private void DespawnAll()
    {
        foreach (EngineObject? held in _spawneds.ToArray()) Release(held);
        _spawneds.Clear();
    }

    [Serializable]
    public class ConfigBase
    {
        public bool clearRootOnAwake;
        public bool usePooling = true;
        public bool despawnBeforeSpawn;
        public bool despawnOnDisable;
        public bool spawnResetTransform = true;
        public bool spawnResetScale = true;
    }

    [Serializable]
    public class ConfigEvents
    {
        public ObjectEvent onSpawned = new();
        public ObjectEvent onDespawned = new();
    }
}
