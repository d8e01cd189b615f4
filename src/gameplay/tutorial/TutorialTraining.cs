using System.Collections;
using _Velocrant.Scripts;

/// <summary>
/// The guidance-arrow tutorials: trails of arrows on the ground from the player towards the treadmill, the pet
/// egg gate and the course start. The treadmill and pet trails follow the player while they are active; the
/// started trail is laid once each time it starts.
/// </summary>
public class TutorialTraining : Behaviour
{
    private const string MissingError = "TutorialTraining: Missing components for {0}!";

    public TutorialArrowConfig treadmillTutorial = new() { tutorialName = TutorialType.Training };
    public TutorialArrowConfig petTutorial = new() { tutorialName = TutorialType.Pet };
    public TutorialArrowConfig startTutorial = new() { tutorialName = TutorialType.Started };
    public float updateInterval = 0.1f;
    private Player? player;
    private Dictionary<TutorialType, List<GameObject?>>? tutorialArrows;
    private Dictionary<TutorialType, bool>? activeTutorials;
    private Coroutine? updateCoroutine;

    public void Init(Player player)
    {
        this.player = player;
        tutorialArrows = new Dictionary<TutorialType, List<GameObject?>>();
        activeTutorials = new Dictionary<TutorialType, bool>();
        foreach (TutorialArrowConfig config in Configs()) activeTutorials[config.tutorialName] = false;
    }

    public void StartTutorial(TutorialArrowConfig config)
    {
        PlayerView? view = player?.View;
        if (player == null || view == null || config.target == null || config.arrowPrefab == null || activeTutorials == null || tutorialArrows == null)
        {
            Debug.LogError(string.Format(MissingError, config.tutorialName));
            return;
        }
        if (IsTutorialActive(config.tutorialName)) StopTutorial(config.tutorialName);
        activeTutorials[config.tutorialName] = true;
        var trail = new List<GameObject?>();
        int count = ArrowsFor(config, Vector3.Distance(view.transform.position, config.target.position));
        for (int i = 0; i < count; i++) trail.Add(NewArrow(config));
        tutorialArrows[config.tutorialName] = trail;
        Place(config, trail);
        updateCoroutine ??= StartCoroutine(Refresh());
    }

    public void StartTreadmillTutorial() => StartTutorial(treadmillTutorial);

    public void StartPetTutorial() => StartTutorial(petTutorial);

    public void StartStartedTutorial() => StartTutorial(startTutorial);

    public void StartAllTutorials()
    {
        StartTreadmillTutorial();
        StartPetTutorial();
    }

    public void StopTutorial(TutorialType tutorialName)
    {
        if (activeTutorials == null || !activeTutorials.ContainsKey(tutorialName)) return;
        activeTutorials[tutorialName] = false;
        if (tutorialArrows != null && tutorialArrows.Remove(tutorialName, out List<GameObject?>? trail))
        {
            foreach (GameObject? arrow in trail)
            {
                if (arrow != null) Destroy(arrow);
            }
        }
        if (!HasActiveTutorials() && updateCoroutine != null)
        {
            StopCoroutine(updateCoroutine);
            updateCoroutine = null;
        }
    }

    public void StopTreadmillTutorial() => StopTutorial(TutorialType.Training);

    public void StopPetTutorial() => StopTutorial(TutorialType.Pet);

    /// <summary>Stops the started trail and marks that tutorial done, even when it never ran.</summary>
    public void StopStartedTutorial()
    {
        StopTutorial(TutorialType.Started);
        if (player != null && !player.PlayerProfile.IsStartedTutorial) player.PlayerProfile.IsStartedTutorial = true;
    }

    public void StopAllTutorials()
    {
        StopTreadmillTutorial();
        StopPetTutorial();
        StopStartedTutorial();
    }

    public bool IsTutorialActive(TutorialType tutorialName) =>
        activeTutorials != null && activeTutorials.TryGetValue(tutorialName, out bool active) && active;

    public bool IsTreadmillTutorialActive() => IsTutorialActive(TutorialType.Training);

    public bool IsPetTutorialActive() => IsTutorialActive(TutorialType.Pet);

    public void PauseTutorial(TutorialType tutorialName) => ShowArrows(tutorialName, false);

    public void ResumeTutorial(TutorialType tutorialName) => ShowArrows(tutorialName, true);

    public void PauseAllTutorials()
    {
        PauseTutorial(TutorialType.Training);
        PauseTutorial(TutorialType.Pet);
    }

    public void ResumeAllTutorials()
    {
        ResumeTutorial(TutorialType.Training);
        ResumeTutorial(TutorialType.Pet);
    }

    public bool HasActiveTutorials() => activeTutorials != null && activeTutorials.ContainsValue(true);

    /// <summary>The arrows of a tutorial's trail as they stand; empty when it has none.</summary>
    public IReadOnlyList<GameObject?> ArrowsOf(TutorialType tutorialName) =>
        tutorialArrows != null && tutorialArrows.TryGetValue(tutorialName, out List<GameObject?>? trail) ? trail : [];

    private IEnumerable<TutorialArrowConfig> Configs()
    {
        yield return treadmillTutorial;
        yield return petTutorial;
        yield return startTutorial;
    }

    private IEnumerator Refresh()
    {
        var wait = new WaitForSeconds(updateInterval);
        while (HasActiveTutorials())
        {
            PlaceIfActive(treadmillTutorial);
            PlaceIfActive(petTutorial);
            yield return wait;
        }
        updateCoroutine = null;
    }

    private void PlaceIfActive(TutorialArrowConfig config)
    {
        if (IsTutorialActive(config.tutorialName) && tutorialArrows!.TryGetValue(config.tutorialName, out List<GameObject?>? trail)) Place(config, trail);
    }

    private void Place(TutorialArrowConfig config, List<GameObject?> trail)
    {
        PlayerView? view = player?.View;
        if (view == null || config.target == null) return;
        Vector3 from = view.transform.position;
        Vector3 to = config.target.position;
        float distance = Vector3.Distance(from, to);
        if (config.showOnlyWhenFar && distance < config.minDistance)
        {
            foreach (GameObject? arrow in trail)
            {
                if (arrow != null) arrow.SetActive(false);
            }
            return;
        }
        int shown = ArrowsFor(config, distance);
        // A trail started close to its target has few arrows; it grows as the player walks away.
        while (trail.Count < shown && config.arrowPrefab != null) trail.Add(NewArrow(config));
        Vector3 along = distance > 1e-5f ? (to - from) / distance : Vector3.zero;
        for (int i = 0; i < trail.Count; i++)
        {
            GameObject? arrow = trail[i];
            if (arrow == null) continue;
            if (i >= shown)
            {
                arrow.SetActive(false);
                continue;
            }
            arrow.SetActive(true);
            float step = config.arrowSpacing * (i + 1);
            var at = new Vector3(from.x + along.x * step, from.y + config.arrowHeight, from.z + along.z * step);
            Vector3 look = to - at;
            if (look != Vector3.zero) arrow.transform.rotation = Quaternion.LookRotation(look);
            arrow.transform.position = at;
        }
    }

    private static int ArrowsFor(TutorialArrowConfig config, float distance) =>
        config.arrowSpacing > 0f ? Math.Min(config.maxArrows, (int)(distance / config.arrowSpacing)) : 0;

    private static GameObject NewArrow(TutorialArrowConfig config)
    {
        GameObject arrow = Instantiate(config.arrowPrefab!);
        Renderer? renderer = arrow.GetComponent<Renderer>();
        if (renderer != null && renderer.material is { } material) material.color = config.arrowColor;
        return arrow;
    }

    private void ShowArrows(TutorialType tutorialName, bool show)
    {
        foreach (GameObject? arrow in ArrowsOf(tutorialName))
        {
            if (arrow != null) arrow.SetActive(show);
        }
    }
}
