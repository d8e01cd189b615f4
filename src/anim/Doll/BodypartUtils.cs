namespace Quorvanta.Doll;

/// <summary>The kinds, sides and relative masses of the ragdoll's bones.</summary>
public static class BodypartUtils
{
    public static readonly IReadOnlyDictionary<PartType, IReadOnlyList<PartName>> typeDict = new Dictionary<PartType, IReadOnlyList<PartName>>
    {
        [PartType.Body] = [PartName.Hip, PartName.Spine, PartName.Spine1, PartName.Spine2],
        [PartType.Head] = [PartName.Neck, PartName.Head],
        [PartType.Legs] = [PartName.LeftLeg, PartName.LeftUpLeg, PartName.LeftFoot, PartName.RightLeg, PartName.RightUpLeg, PartName.RightFoot],
        [PartType.Arms] =
        [
            PartName.LeftShoulder, PartName.LeftArm, PartName.LeftForeArm, PartName.LeftHand,
            PartName.RightShoulder, PartName.RightArm, PartName.RightForeArm, PartName.RightHand,
        ],
    };

    public static readonly IReadOnlyDictionary<PartName, float> masses = new Dictionary<PartName, float>
    {
        [PartName.None] = 0f,
        [PartName.Hip] = 1f,
        [PartName.Spine] = 0.5f,
        [PartName.Spine1] = 0.5f,
        [PartName.Spine2] = 0.5f,
        [PartName.Neck] = 0.2f,
        [PartName.Head] = 0.25f,
        [PartName.LeftUpLeg] = 0.5f,
        [PartName.RightUpLeg] = 0.5f,
        [PartName.LeftLeg] = 0.25f,
        [PartName.RightLeg] = 0.25f,
        [PartName.LeftFoot] = 0.07f,
        [PartName.RightFoot] = 0.07f,
        [PartName.LeftShoulder] = 0.1f,
        [PartName.RightShoulder] = 0.1f,
        [PartName.LeftArm] = 0.1f,
        [PartName.RightArm] = 0.1f,
        [PartName.LeftForeArm] = 0.075f,
        [PartName.RightForeArm] = 0.075f,
        [PartName.LeftHand] = 0.02f,
        [PartName.RightHand] = 0.02f,
    };

    public static bool Is(PartName name, PartName[] names) => Array.IndexOf(names, name) >= 0;

    public static PartType Type(PartName name)
    {
        foreach ((PartType type, IReadOnlyList<PartName> names) in typeDict)
        {
            if (names.Contains(name)) return type;
        }
        return PartType.None;
    }

    public static PartSide Side(PartName name)
    {
        string text = name.ToString();
        if (text.Contains("Left", StringComparison.Ordinal)) return PartSide.Left;
        return text.Contains("Right", StringComparison.Ordinal) ? PartSide.Right : PartSide.None;
    }

    public static Dictionary<PartName, float> GetNormalizedMasses() => Normalized(masses.Keys);

    public static Dictionary<PartName, float> GetNormalizedMasses(IEnumerable<PartName> including) =>
        Normalized(masses.Keys.Where(including.Contains));

    private static Dictionary<PartName, float> Normalized(IEnumerable<PartName> names)
    {
        var result = names.ToDictionary(n => n, n => masses[n]);
        float sum = result.Values.Sum();
        foreach (PartName n in result.Keys.ToArray()) result[n] = sum == 0f ? 0f : result[n] / sum;
        return result;
    }
}
