/// <summary>Deals the stage's secret chests a locked skin each, never the same one twice, at start and after each revive.</summary>
public class SecretController : Behaviour
{
    public List<SkinData> listVisualsNoUnlock = [];
    public SkinManager? _skinManager;
    public List<SecretChest> listChests = [];

    /// <summary>How many times the chests were dealt.</summary>
    public int RefreshCount { get; private set; }

    protected override void Start()
    {
        listChests.Clear();
        listChests.AddRange(FindObjectsOfType<SecretChest>());
        Init();
        RefreshChests();
    }

    public void Init()
    {
        _skinManager = GameManager.Instance == null ? null : GameManager.Instance.skinManager;
        GetVisualsNoUnlock();
    }

    public void RefreshChests()
    {
        RefreshCount++;
        GetVisualsNoUnlock();
        foreach (SecretChest chest in listChests)
        {
            if (chest != null) chest.Setup(GetRandomVisual());
        }
    }

    public void GetVisualsNoUnlock()
    {
        listVisualsNoUnlock.Clear();
        SkinDatasSO? table = GameManager.Instance == null ? null : GameManager.Instance.skinDatasSO;
        if (table != null) listVisualsNoUnlock.AddRange(table.GetSkinNoUnlocked().Values);
    }

    public SkinData? GetRandomVisual()
    {
        if (listVisualsNoUnlock.Count == 0) return null;
        int index = Random.Range(0, listVisualsNoUnlock.Count);
        SkinData skin = listVisualsNoUnlock[index];
        listVisualsNoUnlock.RemoveAt(index);
        return skin;
    }
}
