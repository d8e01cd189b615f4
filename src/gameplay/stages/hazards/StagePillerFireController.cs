using System.Collections;

/// <summary>A fire-pillar zone: starts its pillars' loops 2 s apart each time it is enabled.</summary>
public class StagePillerFireController : PlayerZoneController
{
    private const float Stagger = 2f;

    public List<PillarFire> _pillarFireList = [];

    protected override void OnEnable() => StartFire();

    public void StartFire() => StartCoroutine(StartPillars());

    private IEnumerator StartPillars()
    {
        foreach (PillarFire pillar in _pillarFireList)
        {
            pillar.StartFire();
            yield return new WaitForSeconds(Stagger);
        }
    }
}
