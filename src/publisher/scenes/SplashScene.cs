using System.Collections;

namespace Varsel;

/// <summary>Shows the splash scene for at least <see cref="timeLoading"/> seconds while the publisher services start, then loads scene 1.</summary>
public sealed class SplashScene : Behaviour
{
    public const int NextSceneIndex = 1;

    /// <summary>The shortest time the splash stays, in seconds of game time.</summary>
    public float timeLoading = 3f;

    private bool _loadingComplete;
    private bool _initComplete;

    protected override void Start()
    {
        StartCoroutine(WaitLoading());
        VarselSdk.InitOnStartup();
        _initComplete = true;
    }

    protected override void Update()
    {
        if (!_loadingComplete || !_initComplete) return;
        _loadingComplete = false;
        _initComplete = false;
        Scenes.LoadSceneAsync(NextSceneIndex);
    }

    private IEnumerator WaitLoading()
    {
        yield return new WaitForSeconds(timeLoading);
        _loadingComplete = true;
    }
}
