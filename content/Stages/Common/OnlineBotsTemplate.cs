using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>
/// A stage's simulated online players: the manager that spawns them when the stage starts, the object they walk
/// under, and their move points, one on every training station's spot (so bots walk onto the stations and train)
/// and one at each lane point of the table.
/// </summary>
public static class OnlineBotsTemplate
{
    public static void Build(GameObject root, StageBotsRow bots)
    {
        GameObject host = Shapes.Child(root, "OnlineBots");
        BotOnlineManager manager = host.AddComponent<BotOnlineManager>();
        manager.ParentBot = Shapes.Child(host, "ParentBot").transform;
        foreach (Treadmill treadmill in root.GetComponentsInChildren<Treadmill>(true))
        {
            if (treadmill.Position != null) manager.MovePoint.Add(treadmill.Position);
        }
        foreach (SingleBar bar in root.GetComponentsInChildren<SingleBar>(true))
        {
            if (bar.Position != null) manager.MovePoint.Add(bar.Position);
        }
        GameObject lanes = Shapes.Child(host, "MovePoints");
        for (int i = 0; i < bots.Lanes.Count; i++) manager.MovePoint.Add(Shapes.Child(lanes, "Lane" + i, StagePieces.Vector(bots.Lanes[i])).transform);
    }
}
