namespace Velocrant.Engine.Tests.Core;

/// <summary>Writes every callback it receives to <see cref="Journal"/> as "label.Callback".</summary>
public class Probe : Behaviour
{
    public static readonly List<string> Journal = new();

    public string label = "";

    public static string[] Take()
    {
        string[] entries = Journal.ToArray();
        Journal.Clear();
        return entries;
    }

    protected string Label => label.Length > 0 ? label : gameObject.name;

    protected override void Awake() => Note(nameof(Awake));

    protected override void OnEnable() => Note(nameof(OnEnable));

    protected override void Start() => Note(nameof(Start));

    protected override void FixedUpdate() => Note(nameof(FixedUpdate));

    protected override void Update() => Note(nameof(Update));

    protected override void LateUpdate() => Note(nameof(LateUpdate));

    protected override void OnDisable() => Note(nameof(OnDisable));

    protected override void OnDestroy() => Note(nameof(OnDestroy));

    protected override void OnApplicationPause(bool pauseStatus) => Note($"{nameof(OnApplicationPause)}({pauseStatus})");

    protected override void OnApplicationFocus(bool hasFocus) => Note($"{nameof(OnApplicationFocus)}({hasFocus})");

    protected override void OnApplicationQuit() => Note(nameof(OnApplicationQuit));

    protected void Note(string what) => Journal.Add($"{Label}.{what}");
}
