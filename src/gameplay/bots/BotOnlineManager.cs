/// <summary>Spawns four to nine online bots on the move points when the scene starts, and returns them to the pool with it.</summary>
public class BotOnlineManager : Behaviour
{
    private const int FewestBots = 4;
    private const int MostBotsExclusive = 10;
    private const int BotAvoidancePriority = 51;

    public List<Transform> MovePoint = [];
    public List<BotOnlineControler> bots = [];
    public Transform? ParentBot;

    protected override void Start() => SpawnBot();

    public void SpawnBot()
    {
        PoolBossManager? pools = GameManager.Instance == null ? null : GameManager.Instance.PoolBossManager;
        if (pools == null)
        {
            Debug.LogError("BotOnlineManager: no pool manager to take the bots from; the scene runs without them");
            return;
        }
        int count = Random.Range(FewestBots, MostBotsExclusive);
        for (int i = 0; i < count; i++)
        {
            BotOnlineControler? bot = pools.SpawnBot();
            if (bot == null) return;
            bots.Add(bot);
            if (bot.agent != null) bot.agent.avoidancePriority = BotAvoidancePriority;
            if (MovePoint.Count > 0) bot.transform.position = MovePoint[Random.Range(0, MovePoint.Count)].position;
            bot.transform.SetParent(ParentBot, true);
            bot.Init(MovePoint);
        }
    }

    protected override void OnDestroy()
    {
        // The bots under the stage die with it before this runs; only the live ones go back.
        foreach (BotOnlineControler bot in bots)
        {
            if (bot) SpawnPools.Despawn(bot.transform);
        }
        bots.Clear();
    }
}
