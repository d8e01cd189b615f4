using System.Collections;

/// <summary>
/// Two blocks that move together onto a target point, part again to where they started, wait, and clap again. The
/// target point shares the blocks' parent: its local position is theirs at the clap.
/// </summary>
public class GaramatuntungObstacle : Behaviour
{
    /// <summary>Summed frame times fall a hair short of a whole duration; that must not cost a frame.</summary>
    private const float Reached = 1e-4f;

    public GameObject? _obstacle1;
    public GameObject? _obstacle2;
    public GameObject? Targetpoint;
    public float moveDuration = 1f;
    public float waitDuration = 1f;
    public bool useEase = true;
    public AnimationCurve easeCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    private Vector3 _startPos1;
    private Vector3 _startPos2;
    private Coroutine? _loop;

    protected override void Awake()
    {
        if (_obstacle1 != null) _startPos1 = _obstacle1.transform.localPosition;
        if (_obstacle2 != null) _startPos2 = _obstacle2.transform.localPosition;
    }

    protected override void OnEnable()
    {
        if (Targetpoint == null)
        {
            Debug.LogError($"GaramatuntungObstacle on \"{gameObject.name}\" has no target point; its blocks stay where they are");
            return;
        }
        _loop ??= StartCoroutine(Loop());
    }

    protected override void OnDisable()
    {
        if (_loop != null) StopCoroutine(_loop);
        _loop = null;
    }

    private IEnumerator Loop()
    {
        while (Targetpoint != null)
        {
            Vector3 target = Targetpoint.transform.localPosition;
            yield return Move(_obstacle1, _startPos1, target, _obstacle2, _startPos2, target);
            StartCoroutine(Move(_obstacle1, target, _startPos1, null, default, default));
            yield return Move(_obstacle2, target, _startPos2, null, default, default);
            yield return new WaitForSeconds(waitDuration);
        }
        _loop = null;
    }

    private IEnumerator Move(GameObject? first, Vector3 from1, Vector3 to1, GameObject? second, Vector3 from2, Vector3 to2)
    {
        if (first == null && second == null) yield break;
        float elapsed = 0f;
        while (elapsed < moveDuration - Reached)
        {
            elapsed += Time.deltaTime;
            float t = elapsed >= moveDuration - Reached ? 1f : Mathf.Clamp01(elapsed / moveDuration);
            if (useEase) t = easeCurve.Evaluate(t);
            Place(first, Vector3.Lerp(from1, to1, t));
            Place(second, Vector3.Lerp(from2, to2, t));
            yield return null;
        }
        Place(first, to1);
        Place(second, to2);
    }

    private static void Place(GameObject? obstacle, Vector3 localPosition)
    {
        if (obstacle != null) obstacle.transform.localPosition = localPosition;
    }
}
