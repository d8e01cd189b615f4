/// <summary>Matches the canvas to the screen's height on screens at least as wide as the target ratio, else to its width.</summary>
public class CanvasRatioAdjuster : Behaviour
{
    [EditorField] private CanvasScaler? _canvasScaler;
    [EditorField] private float _targetAspectRatio = 0.5625f;

    public void AdjustCanvasRatio()
    {
        if (_canvasScaler == null)
        {
            Debug.LogError("CanvasScaler not assigned!");
            return;
        }
        float aspect = (float)Screen.width / Screen.height;
        _canvasScaler.matchWidthOrHeight = aspect >= _targetAspectRatio ? 1f : 0f;
    }

    protected override void Start()
    {
        _canvasScaler = GetComponent<CanvasScaler>();
        AdjustCanvasRatio();
    }
}
