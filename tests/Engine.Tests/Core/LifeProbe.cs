namespace Velocrant.Engine.Tests.Core;

/// <summary>Only the per-object callbacks, to keep journals short where frames run.</summary>
public class LifeProbe : Behaviour
{
    public string label = "";

    protected override void Awake() => Note(nameof(Awake));

    protected override void OnEnable() => Note(nameof(OnEnable));

    protected override void Start() => Note(nameof(Start));

    protected override void OnDisable() => Note(nameof(OnDisable));

    protected override void OnDestroy() => Note(nameof(OnDestroy));

    private void Note(string what) => Probe.Journal.Add($"{(label.Length > 0 ? label : gameObject.name)}.{what}");
}
