using System.Collections;

namespace Quorvanta.Pool;

/// <summary>
/// Scene object pools: one per template scene object and one per pooled element type, made on first use under
/// container objects named after the template with " Pool" appended. Template clones are placed in world space
/// and live scaled seconds; element clones are placed locally under their container and live real seconds.
/// A life time belongs to one hand-out: releasing or spawning the clone again cancels it.
/// </summary>
public class PoolManager : SingletonMono<PoolManager>
{
    private const string ContainerSuffix = " Pool";

    /// <summary>Parent of the containers of interface pools.</summary>
    public Transform? UIContainer;

    private bool isInited;
    private Dictionary<GameObject, ObjectPool<GameObject>> _prefabGOLookup = null!;
    private Dictionary<GameObject, ObjectPool<GameObject>> _instanceGOLookup = null!;
    private Dictionary<Type, ObjectPool<PrefabPoolElement>> _prefabTypeLookup = null!;
    private Dictionary<PrefabPoolElement, ObjectPool<PrefabPoolElement>> _instanceTypeLookup = null!;
    private PrefabPoolContainer _prefabTypeContainer = null!;
    private Dictionary<EngineObject, Coroutine> _lifeTimes = null!;

    public PrefabPoolContainer PrefabTypeContainer
    {
        get
        {
            Populate();
            return _prefabTypeContainer;
        }
    }

    /// <summary>Makes the maps and the template register, once.</summary>
    public void Populate()
    {
        if (isInited) return;
        isInited = true;
        _prefabGOLookup = new Dictionary<GameObject, ObjectPool<GameObject>>(ReferenceEqualityComparer.Instance);
        _instanceGOLookup = new Dictionary<GameObject, ObjectPool<GameObject>>(ReferenceEqualityComparer.Instance);
        _prefabTypeLookup = new Dictionary<Type, ObjectPool<PrefabPoolElement>>();
        _instanceTypeLookup = new Dictionary<PrefabPoolElement, ObjectPool<PrefabPoolElement>>(ReferenceEqualityComparer.Instance);
        _prefabTypeContainer = new PrefabPoolContainer();
        _lifeTimes = new Dictionary<EngineObject, Coroutine>(ReferenceEqualityComparer.Instance);
    }

    /// <summary>Registers element templates; pools are made only when they are first needed.</summary>
    public void AddPrefab(PrefabPoolElement[] poolElements) => PrefabTypeContainer.Add(poolElements);

    public void AddPrefab(PrefabPoolElement poolElement) => PrefabTypeContainer.Add(poolElement);

    /// <summary>Makes the pool of a template scene object with <paramref name="size"/> clones.</summary>
    public void WarmPool(GameObject template, int size, bool isUI = false)
    {
        Populate();
        if (_prefabGOLookup.ContainsKey(template))
        {
            Debug.LogWarning("Pool for prefab " + template.name + " has already been created");
            return;
        }
        Transform container = CreateContainer(template.name, isUI);
        PlaceContainer(container, isUI);
        _prefabGOLookup[template] = new ObjectPool<GameObject>(() => InstantiatePrefab(template, container), size);
    }

    /// <summary>Makes the pool of the element type T from the first registered template that is a T; nothing when there is none.</summary>
    public void WarmPool<T>(int size, bool isUI = false) where T : PrefabPoolElement
    {
        Populate();
        T? template = _prefabTypeContainer.GetPrefab<T>(out _);
        if (template is null) return;
        if (_prefabTypeLookup.ContainsKey(typeof(T)))
        {
            Debug.LogWarning("Pool for prefab " + template.name + " has already been created");
            return;
        }
        Transform container = CreateContainer(template.name, isUI);
        _prefabTypeLookup[typeof(T)] = new ObjectPool<PrefabPoolElement>(() => InstantiatePrefab(template, container), size);
        PlaceContainer(container, isUI);
    }

    /// <summary>A clone of <paramref name="template"/> at a world position and rotation, released after <paramref name="lifeTime"/> scaled seconds when above 0.</summary>
    public GameObject SpawnObject(GameObject template, Vector3 position, Quaternion rotation, float lifeTime = 0f, bool isUI = false)
    {
        Populate();
        if (!_prefabGOLookup.ContainsKey(template)) WarmPool(template, 1, isUI);
        ObjectPool<GameObject> pool = _prefabGOLookup[template];
        GameObject clone = pool.GetItem();
        clone.transform.SetPositionAndRotation(position, rotation);
        clone.SetActive(true);
        StartLifeTime(clone, lifeTime, realtime: false, () => ReleaseObject(clone));
        _instanceGOLookup[clone] = pool;
        return clone;
    }

    /// <summary>
    /// A clone of the element type T at a local position and rotation under its container, released after
    /// <paramref name="lifeTime"/> real seconds when above 0; null with an error when no template of T is registered.
    /// </summary>
    public T? SpawnObject<T>(Vector3 position, Quaternion rotation, float lifeTime = 0f, bool isUI = false) where T : PrefabPoolElement
    {
        Populate();
        if (!_prefabTypeLookup.ContainsKey(typeof(T))) WarmPool<T>(1, isUI);
        if (!_prefabTypeLookup.TryGetValue(typeof(T), out ObjectPool<PrefabPoolElement>? pool))
        {
            Debug.LogError("No pool for " + typeof(T).Name + ": no template of that type is registered.", this);
            return null;
        }
        PrefabPoolElement clone = pool.GetItem();
        clone.transform.localPosition = position;
        clone.transform.localRotation = rotation;
        clone.gameObject.SetActive(true);
        StartLifeTime(clone, lifeTime, realtime: true, () => ReleaseObject<PrefabPoolElement>(clone));
        _instanceTypeLookup[clone] = pool;
        return (T)clone;
    }

    /// <summary>A clone at the world origin without rotation; the caller plays it.</summary>
    public GameObject SpawnAndPlay(GameObject template, float lifeTime = 0f, bool isUI = false) =>
        SpawnObject(template, Vector3.zero, Quaternion.identity, lifeTime, isUI);

    /// <summary>An element at local position zero without rotation; the caller plays it.</summary>
    public T? SpawnAndPlay<T>(float lifeTime = 0f, bool isUI = false) where T : PrefabPoolElement =>
        SpawnObject<T>(Vector3.zero, Quaternion.identity, lifeTime, isUI);

    /// <summary>One element per entry, in order, placed locally at the entry's world position.</summary>
    public void SpawnListObj<T>(Transform[] owner, float lifeTime = 0f, bool isUI = false) where T : PrefabPoolElement
    {
        foreach (Transform entry in owner) SpawnObject<T>(entry.position, Quaternion.identity, lifeTime, isUI);
    }

    /// <summary>Spawns at <paramref name="position"/> as many elements as <paramref name="quantity"/> rounded up; none for 0 or less.</summary>
    public void SpawnListObj<T>(Vector3 position, float quantity, float lifeTime = 0f, bool isUI = false) where T : PrefabPoolElement
    {
        for (int i = 0; i < quantity; i++) SpawnObject<T>(position, Quaternion.identity, lifeTime, isUI);
    }

    /// <summary>Deactivates the clone, resets its scale and returns it to its pool; a clone no pool holds is only warned about.</summary>
    public void ReleaseObject(GameObject? clone)
    {
        if (!clone) return;
        Populate();
        Park(clone!);
        CancelLifeTime(clone!);
        if (!_instanceGOLookup.Remove(clone!, out ObjectPool<GameObject>? pool))
        {
            Debug.LogWarning("No pool contains the object: " + clone!.name);
            return;
        }
        pool.ReleaseItem(clone!);
    }

    /// <summary>As the scene-object form, for an element clone.</summary>
    public void ReleaseObject<T>(T clone) where T : PrefabPoolElement
    {
        Populate();
        Park(clone.gameObject);
        CancelLifeTime(clone);
        if (!_instanceTypeLookup.Remove(clone, out ObjectPool<PrefabPoolElement>? pool))
        {
            Debug.LogWarning("No pool contains the object: " + clone.name);
            return;
        }
        pool.ReleaseItem(clone);
    }

    /// <summary>Marks every spawned clone free, with its scale reset; the clones stay active where they are.</summary>
    public void ReleaseAllObject()
    {
        Populate();
        try
        {
            foreach ((PrefabPoolElement clone, ObjectPool<PrefabPoolElement> pool) in _instanceTypeLookup) Free(clone, clone.transform, pool);
            foreach ((GameObject clone, ObjectPool<GameObject> pool) in _instanceGOLookup) Free(clone, clone.transform, pool);
        }
        catch (Exception e)
        {
            Debug.LogError(e);
        }
        finally
        {
            _instanceTypeLookup.Clear();
            _instanceGOLookup.Clear();
        }
    }

    /// <summary>An inactive clone of the template under the container, keeping its world placement.</summary>
    public GameObject InstantiatePrefab(GameObject template, Transform container)
    {
        GameObject clone = Instantiate(template);
        clone.transform.SetParent(container, true);
        clone.SetActive(false);
        return clone;
    }

    /// <summary>An inactive clone of the element directly under the container, at the world origin.</summary>
    public PrefabPoolElement InstantiatePrefab(PrefabPoolElement template, Transform container)
    {
        PrefabPoolElement clone = Instantiate(template, container);
        clone.transform.position = Vector3.zero;
        clone.gameObject.SetActive(false);
        return clone;
    }

    protected override void Awake()
    {
        base.Awake();
        Populate();
    }

    private static void Park(GameObject clone)
    {
        clone.SetActive(false);
        clone.transform.localScale = Vector3.one;
    }

    private void Free<T>(T clone, Transform placement, ObjectPool<T> pool) where T : EngineObject
    {
        CancelLifeTime(clone);
        placement.localScale = Vector3.one;
        pool?.ReleaseItem(clone);
    }

    // An interface container carries its rectangle from the start: the pool's factory keeps this very transform.
    private static Transform CreateContainer(string templateName, bool isUI) =>
        isUI ? new GameObject(templateName + ContainerSuffix, typeof(RectTransform)).transform : new GameObject(templateName + ContainerSuffix).transform;

    private void PlaceContainer(Transform container, bool isUI)
    {
        container.SetParent(isUI ? UIContainer : transform, true);
        if (container is not RectTransform rect) return;
        rect.SetFullParentAnchor();
        rect.offsetMin = Vector2.zero;
        rect.offsetMax = Vector2.zero;
    }

    private void StartLifeTime(EngineObject clone, float lifeTime, bool realtime, Action release)
    {
        CancelLifeTime(clone);
        if (lifeTime > 0f) _lifeTimes[clone] = StartCoroutine(LifeTime(clone, lifeTime, realtime, release));
    }

    private void CancelLifeTime(EngineObject clone)
    {
        if (_lifeTimes.Remove(clone, out Coroutine? routine)) StopCoroutine(routine);
    }

    private IEnumerator LifeTime(EngineObject clone, float lifeTime, bool realtime, Action release)
    {
        yield return realtime ? new WaitForSecondsRealtime(lifeTime) : new WaitForSeconds(lifeTime);
        _lifeTimes.Remove(clone);
        release();
    }
}
