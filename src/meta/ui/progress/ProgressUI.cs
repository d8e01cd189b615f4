using System.Collections;

namespace _Velocrant.Scripts.UI.Progress;

/// <summary>The HUD's checkpoint track, shown in every mode but the all-stages one: a marker per checkpoint and the player's marker gliding to the last one reached.</summary>
public class ProgressUI : Behaviour
{
    public const float MoveSeconds = 0.5f;

    public Image? _background;
    public LocationUI? _locationPrefab;
    public Image? _PlayerImage;
    public RectTransform? _content;
    public List<LocationUI> _listLocationImage = [];
    public PlayerController? _playerController;
    public int currentCheckpointId = -1;

    public void Init()
    {
        ViewController? locator = ViewController.Instance;
        PlayerControllerView? view = locator == null ? null : locator.playerControllerView;
        _playerController = view != null && view.IsSetupGeneric ? view.Data : null;
        List<Checkpoint> checkpoints = locator == null || locator.checkpointController == null ? [] : locator.checkpointController.allCheckpoints;
        checkpoints.Sort(static (a, b) => a.checkpointId.CompareTo(b.checkpointId));
        if (_content != null)
        {
            // The old markers go at the end of the frame; hidden now, the layout places only the new ones.
            for (int i = 0; i < _content.childCount; i++) _content.GetChild(i).gameObject.SetActive(false);
            SceneObjectUtils.ClearAllChild(_content);
        }
        _listLocationImage.Clear();
        if (_locationPrefab == null)
        {
            Debug.LogError("The checkpoint track has no marker template", this);
        }
        else
        {
            foreach (Checkpoint checkpoint in checkpoints)
            {
                LocationUI marker = Instantiate(_locationPrefab, _content);
                marker.Init(checkpoint.checkpointId);
                _listLocationImage.Add(marker);
            }
        }
        Canvas.ForceUpdateCanvases();
        MovePlayerImageToCheckpoint(currentCheckpointId);
    }

    public void MovePlayerImageToCheckpoint(int checkpointId)
    {
        if (_PlayerImage == null) return;
        Vector3 target = Target(checkpointId);
        if (isActiveAndEnabled) StartCoroutine(Glide(_PlayerImage.transform, target));
        else _PlayerImage.transform.localPosition = target;
    }

    public void TrackingPlayer()
    {
        if (_playerController == null || _playerController.CurrentCheckpointIndex == currentCheckpointId) return;
        currentCheckpointId = _playerController.CurrentCheckpointIndex;
        MovePlayerImageToCheckpoint(currentCheckpointId);
    }

    protected override void FixedUpdate() => TrackingPlayer();

    private Vector3 Target(int checkpointId)
    {
        if (checkpointId == -1) return new Vector3(_background == null ? 0f : -0.5f * _background.rectTransform.rect.width, 0f, 0f);
        foreach (LocationUI marker in _listLocationImage)
        {
            if (marker != null && marker.CheckpointId == checkpointId) return marker.transform.localPosition;
        }
        return Vector3.zero;
    }

    private static IEnumerator Glide(Transform marker, Vector3 target)
    {
        Vector3 start = marker.localPosition;
        for (float elapsed = 0f; elapsed < MoveSeconds;)
        {
            yield return null;
            elapsed += Time.deltaTime;
            float t = Mathf.Clamp01(elapsed / MoveSeconds);
            marker.localPosition = start + (target - start) * (t * t * (3f - 2f * t));
        }
        marker.localPosition = target;
    }
}
