using Quorvanta.DataArchitecture;

namespace Velocrant.Content.Demos;

/// <summary>Shows a combiner asset's formula whenever it announces, and raises one number asset on a key.</summary>
public sealed class CombinerLabel : Behaviour
{
    public Text? text;
    public ScriptableCombinerDouble? combiner;
    public ScriptableDouble? raised;
    public KeyCode raiseKey = KeyCode.C;

    protected override void OnEnable()
    {
        if (!combiner) return;
        combiner!.OnValueChanged += Show;
        Show();
    }

    protected override void OnDisable()
    {
        if (combiner) combiner!.OnValueChanged -= Show;
    }

    protected override void Update()
    {
        if (raised && Velocrant.Engine.Input.GetKeyDown(raiseKey)) raised!.Value += 1;
    }

    private void Show()
    {
        if (text) text!.text = combiner!.GetFormulaString();
    }
}
