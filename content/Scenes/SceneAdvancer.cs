using System.Collections;

namespace Velocrant.Content;

/// <summary>Loads another scene a set time after it starts.</summary>
public sealed class SceneAdvancer : Behaviour
{
    [EditorField] private float _delay;
    [EditorField] private int _nextScene;

    public SceneAdvancer Configure(float delay, int nextScene)
    {
        _delay = delay;
        _nextScene = nextScene;
        return this;
    }

    protected override void Start() => StartCoroutine(AdvanceLater());

    private IEnumerator AdvanceLater()
    {
        yield return new WaitForSeconds(_delay);
        Scenes.LoadScene(_nextScene);
    }
}
