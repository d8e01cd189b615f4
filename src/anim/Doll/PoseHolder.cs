namespace Quorvanta.Doll;

/// <summary>The poses a doll can take: templates sampled once on a character template, and hand-made poses.</summary>
public class PoseHolder : DataAsset
{
    public GameObject? prefab;
    public List<PoseTemplate> templates = new();
    public List<ManualPose> manuals = new();

    [NonSerialized] public Dictionary<PoseTemplate, Pose> cachedPose = new();

    public Pose? GetPose(string name, bool allowManual)
    {
        if (allowManual)
        {
            foreach (ManualPose manual in manuals)
            {
                if (manual && manual.pose is { } pose && string.Equals(pose.name, name, StringComparison.Ordinal)) return pose;
            }
        }
        foreach (PoseTemplate template in templates)
        {
            if (string.Equals(template.name, name, StringComparison.Ordinal)) return GetPose(template);
        }
        return null;
    }

    public Pose? GetPose(PoseTemplate t)
    {
        if (cachedPose.TryGetValue(t, out Pose? cached)) return cached;
        if (!prefab || !t.clip)
        {
            Debug.LogError($"{name}: the pose \"{t.name}\" needs a character template and a clip to sample; it is left out.", this);
            return null;
        }
        Pose pose = t.CreateFromAnimation(prefab!);
        cachedPose[t] = pose;
        return pose;
    }

    public void PreSetupPoses()
    {
        foreach (PoseTemplate template in templates) GetPose(template);
    }
}
