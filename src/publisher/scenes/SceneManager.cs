using System.Collections;

namespace Varsel;

/// <summary>Switches scenes by name and remembers the one before.</summary>
public sealed class SceneManager : Behaviour
{
    public const string SplashSceneName = "Splash";

    public static SceneManager? INSTANCE;

    /// <summary>The scene before the current one.</summary>
    public string oldScene = SplashSceneName;

    /// <summary>The scene last asked for.</summary>
    public string currentScene = SplashSceneName;

    /// <summary>A change is loading.</summary>
    public bool isChangeScene;

    public void ChangeScene(string sceneName)
    {
        isChangeScene = true;
        oldScene = currentScene;
        currentScene = sceneName;
        StartCoroutine(LoadScene(sceneName));
    }

    /// <summary>Loads the previous scene ("Splash" when it is the current one).</summary>
    public void BackScene()
    {
        if (oldScene == currentScene) oldScene = SplashSceneName;
        ChangeScene(oldScene);
    }

    public void ReloadScene() => StartCoroutine(LoadScene(currentScene));

    protected override void Awake() => INSTANCE = this;

    /// <summary>Loads asynchronously and checks after each physics step until the load is done; an unknown scene ends the change at once.</summary>
    private IEnumerator LoadScene(string sceneName)
    {
        SceneLoadOperation? load = Scenes.LoadSceneAsync(sceneName);
        while (load is not null && !(load.isDone && load.progress >= 1f)) yield return new WaitForFixedUpdate();
        isChangeScene = false;
    }
}
