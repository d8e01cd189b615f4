using System.Collections;

/// <summary>Sweeps a wave of axes from the last slot to the first, one every <see cref="delayEach"/>, pausing <see cref="delayAll"/> between waves.</summary>
public class AxitController : Behaviour
{
    private const int DefaultSlots = 14;

    public AxitObstacle?[] _axitObstacles = new AxitObstacle?[DefaultSlots];
    public float delayAll = 4f;
    public float delayEach = 0.25f;

    protected override void Start()
    {
        StopAllCoroutines();
        LogEmptySlots();
        ShowAxit();
    }

    public void ShowAxit() => StartCoroutine(Sweep());

    private void LogEmptySlots()
    {
        var empty = new List<int>();
        for (int i = 0; i < _axitObstacles.Length; i++)
            if (_axitObstacles[i] == null) empty.Add(i);
        if (empty.Count > 0) Debug.LogError($"AxitController \"{gameObject.name}\" has empty axe slots {string.Join(", ", empty)}; they are skipped");
    }

    private IEnumerator Sweep()
    {
        while (true)
        {
            for (int i = _axitObstacles.Length - 1; i >= 0; i--)
            {
                AxitObstacle? axe = _axitObstacles[i];
                if (axe == null) continue;
                axe.ShowAxit();
                yield return new WaitForSeconds(delayEach);
            }
            yield return new WaitForSeconds(delayAll);
        }
    }
}
