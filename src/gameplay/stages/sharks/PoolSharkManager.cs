/// <summary>
/// A shark pool: a stage zone that lets the players inside fly, keeps them in entry order and sets every shark of the
/// pool on the first of them; with the pool empty the sharks swim at random. Players who vanish are dropped within
/// <see cref="cleanupInterval"/>.
/// </summary>
public class PoolSharkManager : PlayerZoneController
{
    public List<SharkController> fishList = [];
    public List<GameObject> playersInPool = [];
    public float lastCleanupTime;
    public float cleanupInterval = 1f;
    public Collider? poolCollider;

    protected override void Start()
    {
        fishList.Clear();
        foreach (SharkController shark in FindObjectsOfType<SharkController>())
        {
            if (!IsInsidePool(shark.transform.position)) continue;
            fishList.Add(shark);
            shark.Init(this);
        }
    }

    protected override void Update()
    {
        if (Time.time - lastCleanupTime < cleanupInterval) return;
        int before = playersInPool.Count;
        for (int i = playersInPool.Count - 1; i >= 0; i--)
        {
            GameObject player = playersInPool[i];
            if (player == null || !player.activeInHierarchy) playersInPool.RemoveAt(i);
        }
        if (playersInPool.Count != before) Retarget();
        lastCleanupTime = Time.time;
    }

    protected override void OnPlayerEnter(PlayerView view)
    {
        base.OnPlayerEnter(view);
        SetFly(view, true);
        if (playersInPool.Contains(view.gameObject)) return;
        playersInPool.Add(view.gameObject);
        Retarget();
    }

    protected override void OnPlayerExit(PlayerView view)
    {
        base.OnPlayerExit(view);
        RemovePlayerInPool(view);
    }

    /// <summary>Whether the box around the pool object's first collider holds the position.</summary>
    public bool IsInsidePool(Vector3 position)
    {
        Collider? volume = GetComponent<Collider>();
        return volume != null && volume.bounds.Contains(position);
    }

    /// <summary>A point drawn uniformly in the box around the pool object's first collider; the pool's own position without one.</summary>
    public Vector3 GetRandomPositionInPool()
    {
        Collider? volume = GetComponent<Collider>();
        if (volume == null) return transform.position;
        Bounds box = volume.bounds;
        return new Vector3(Random.Range(box.min.x, box.max.x), Random.Range(box.min.y, box.max.y), Random.Range(box.min.z, box.max.z));
    }

    public GameObject? GetCurrentTargetPlayer() => playersInPool.Count > 0 ? playersInPool[0] : null;

    /// <summary>Takes the fly permission back and, when the player was listed, sets the sharks on whoever is left.</summary>
    public void RemovePlayerInPool(PlayerView view)
    {
        SetFly(view, false);
        if (playersInPool.Remove(view.gameObject)) Retarget();
    }

    public bool IsPlayerInPool() => playersInPool.Count > 0;

    public int GetPlayerCount() => playersInPool.Count;

    public List<GameObject> GetAllPlayersInPool() => new(playersInPool);

    public Collider? GetPoolCollider() => poolCollider;

    private void Retarget()
    {
        GameObject? target = GetCurrentTargetPlayer();
        foreach (SharkController shark in fishList)
        {
            if (shark == null) continue;
            if (target != null) shark.OnPlayerEnterPool(target.transform);
            else shark.OnPlayerExitPool();
        }
    }

    private static void SetFly(PlayerView view, bool canFly)
    {
        if (view.Data is Player player) player.Fly.CanFly = canFly;
    }
}
