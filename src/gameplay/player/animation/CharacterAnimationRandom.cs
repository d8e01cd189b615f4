/// <summary>Plays one of several animator states, picked anew on each play.</summary>
public class CharacterAnimationRandom : CharacterAnimation
{
    [EditorField] private string[] _randomStates = [];

    public override void Play()
    {
        if (_randomStates.Length > 0) _stateName = _randomStates[Random.Range(0, _randomStates.Length)];
        base.Play();
    }

    /// <summary>Sets the states to pick from: the stand-in for the editor, used by content.</summary>
    public void SetRandomStates(string[] states) => _randomStates = states ?? [];
}
