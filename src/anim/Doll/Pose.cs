namespace Quorvanta.Doll;

/// <summary>A named set of bone placements, sampled from a clip or authored by hand.</summary>
[Serializable]
public class Pose
{
    public string name = "";
    public bool isManual;
    public List<PosePart> parts = new();
}
