using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>
/// The training stations of a stage from its table. A station is a trigger volume over its visual; its training spot
/// is a child at the volume's centre on the floor, so the player put there stands inside the volume.
/// </summary>
public static class StationTemplate
{
    private static readonly Color Belt = new(0.2f, 0.2f, 0.22f);
    private static readonly Color Frame = new(0.55f, 0.58f, 0.62f);
    private static readonly string[] VipColours = ["#9AA4B0", "#F2C230", "#F28C28", "#D9417A"];

    public static void Build(GameObject stageRoot, StageTable table)
    {
        GameObject area = Shapes.Child(stageRoot, "Training");
        foreach (StageStationRow row in table.Stations)
        {
            Vector3 at = StagePieces.Vector(row.Position);
            int level = Mathf.Clamp(row.VipLevel, 0, VipColours.Length - 1);
            if (row.Kind == TrainingStationKind.Treadmill) Treadmill(area, at, level);
            else SingleBar(area, at, level);
        }
    }

    private static void Treadmill(GameObject area, Vector3 at, int vipLevel)
    {
        GameObject station = Station(area, vipLevel == 0 ? "Treadmill" : "TreadmillVip" + vipLevel, at, new Vector3(3f, 2.4f, 1.8f));
        Color frame = vipLevel == 0 ? Frame : Shapes.Hex(VipColours[vipLevel]);
        Shapes.Part(station, "Belt", PrimitiveType.Cube, new Vector3(0, 0.06f, 0), new Vector3(2.6f, 0.12f, 1.2f), Belt);
        Shapes.Part(station, "Console", PrimitiveType.Cube, new Vector3(-1.35f, 0.7f, 0), new Vector3(0.15f, 1.3f, 1.3f), frame);
        Treadmill treadmill = station.AddComponent<Treadmill>();
        treadmill.Position = Spot(station);
        treadmill.isVip = vipLevel > 0;
        treadmill.vipLevel = Mathf.Max(vipLevel, 1);
        treadmill.iconVip = vipLevel > 0 ? GameAssets.Icon(VipColours[vipLevel]) : null;
    }

    private static void SingleBar(GameObject area, Vector3 at, int vipLevel)
    {
        GameObject station = Station(area, vipLevel == 0 ? "SingleBar" : "SingleBarVip" + vipLevel, at, new Vector3(1.8f, 2.4f, 2.4f));
        // The editor sets the training spot to the bar's first child.
        Transform spot = Spot(station);
        Color frame = vipLevel == 0 ? Frame : Shapes.Hex(VipColours[vipLevel]);
        Shapes.Part(station, "PostLeft", PrimitiveType.Cube, new Vector3(0, 1.2f, -1f), new Vector3(0.12f, 2.4f, 0.12f), frame);
        Shapes.Part(station, "PostRight", PrimitiveType.Cube, new Vector3(0, 1.2f, 1f), new Vector3(0.12f, 2.4f, 0.12f), frame);
        Shapes.Part(station, "Bar", PrimitiveType.Cube, new Vector3(0, 2.3f, 0), new Vector3(0.08f, 0.08f, 2.1f), Frame);
        SingleBar bar = station.AddComponent<SingleBar>();
        bar.Position = spot;
        bar.isVip = vipLevel > 0;
        bar.vipLevel = Mathf.Max(vipLevel, 1);
        bar.spriteVip = vipLevel > 0 ? GameAssets.Icon(VipColours[vipLevel]) : null;
    }

    private static GameObject Station(GameObject area, string name, Vector3 at, Vector3 volume)
    {
        GameObject station = Shapes.Child(area, name, at);
        Shapes.Trigger(station, volume, new Vector3(0, volume.y / 2f, 0));
        return station;
    }

    private static Transform Spot(GameObject station) => Shapes.Child(station, "Position", new Vector3(0, 0.1f, 0)).transform;
}
