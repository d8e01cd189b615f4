namespace Quorvanta;

/// <summary>Sets the shadow distance while enabled and gives back the one it found, unless someone changed it since.</summary>
public class ShadowDistanceChanger : Behaviour
{
    public float distance = 100f;
    public float? cachedDistance;

    protected override void OnEnable()
    {
        cachedDistance = QualitySettings.shadowDistance;
        QualitySettings.shadowDistance = distance;
    }

    protected override void OnDisable()
    {
        if (cachedDistance is { } cached && QualitySettings.shadowDistance == distance) QualitySettings.shadowDistance = cached;
    }
}
