using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>
/// The guidance-arrow tutorials of a stage: a flat arrow template and the three trails, to the plain treadmill, to
/// an egg gate and to the course's starting checkpoint.
/// </summary>
public static class TutorialTemplate
{
    private static Mesh? _arrowMesh;

    /// <summary>
    /// Adds the tutorials to <paramref name="services"/>, each trail ending at what it leads to under
    /// <paramref name="root"/>: the plain treadmill, the egg gate <paramref name="stage"/> names, the starting checkpoint.
    /// </summary>
    public static TutorialTraining Build(GameObject root, GameObject services, StageTutorialRow stage)
    {
        TutorialTable table = ContentTables.Load<TutorialTable>("tutorial.json");
        GameObject arrow = Arrow();
        TutorialTraining tutorial = services.AddComponent<TutorialTraining>();
        tutorial.updateInterval = table.UpdateInterval;

        Treadmill? treadmill = root.GetComponentsInChildren<Treadmill>(true).FirstOrDefault(static t => !t.isVip);
        Checkpoint? start = root.GetComponentsInChildren<Checkpoint>(true).FirstOrDefault(static c => c.isStartingCheckpoint);
        if (treadmill == null) Debug.LogError("The stage has no plain treadmill for the treadmill tutorial to lead to");
        if (start == null) Debug.LogError("The stage has no starting checkpoint for the started tutorial to lead to");
        EggGate? egg = root.GetComponentsInChildren<EggGate>(true).FirstOrDefault(g => g.eggGateData.eggType == stage.PetGate);
        if (egg == null) Debug.LogError($"The stage has no {stage.PetGate} gate for the pet tutorial to lead to");
        Transform? gate = egg == null ? null : Shapes.Child(Shapes.Child(root, "TutorialTargets"), "PetGate", egg.transform.position).transform;

        Configure(tutorial.treadmillTutorial, treadmill == null ? null : treadmill.transform, arrow, table.TrainingColor);
        Configure(tutorial.petTutorial, gate, arrow, table.PetColor);
        Configure(tutorial.startTutorial, start == null ? null : start.transform, arrow, table.StartedColor);
        return tutorial;
    }

    private static void Configure(TutorialArrowConfig config, Transform? target, GameObject arrow, string colour)
    {
        config.target = target;
        config.arrowPrefab = arrow;
        config.arrowColor = Shapes.Hex(colour);
    }

    /// <summary>A flat chevron lying on the ground and pointing along +z, one mesh so its colour can be set.</summary>
    private static GameObject Arrow()
    {
        GameObject template = GameObject.CreateTemplate("TutorialArrow");
        template.AddComponent<MeshFilter>().sharedMesh = ArrowMesh();
        MeshRenderer renderer = template.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = Shapes.MaterialOf(Color.white);
        renderer.shadowCastingMode = ShadowCastingMode.Off;
        return template;
    }

    private static Mesh ArrowMesh()
    {
        if (_arrowMesh is { IsDestroyed: false }) return _arrowMesh;
        Vector3[] outline =
        [
            new(0f, 0f, 0.55f), new(0.6f, 0f, -0.05f), new(0.6f, 0f, -0.4f), new(0f, 0f, 0.15f),
            new(-0.6f, 0f, -0.4f), new(-0.6f, 0f, -0.05f),
        ];
        // Both arms as quads, wound both ways so the arrow shows from above and below.
        int[] top = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5];
        int[] both = [.. top, .. top.Reverse()];
        _arrowMesh = new Mesh { name = "Tutorial arrow", vertices = outline, triangles = both };
        _arrowMesh.normals = [.. outline.Select(static _ => Vector3.up)];
        return _arrowMesh;
    }
}
