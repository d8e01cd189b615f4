namespace Quorvanta.Doll;

/// <summary>A pose authored by hand.</summary>
public class ManualPose : DataAsset
{
    public Pose? pose;
}
