using Quorvanta.DataArchitecture;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Demos;

/// <summary>
/// Observable values without code of their own: keys 1 to 5 set a chasing value's target and its event drives a
/// slider; a pack built from a blueprint (a base value times two upgrades) shows its total, key U raising an
/// upgrade; a chain of combiner assets shows its formula, key C raising its first number.
/// </summary>
public static class ValuesDemo
{
    public const string Name = "values";
    /// <summary>The path of the demo's canvas from its scene root.</summary>
    public const string CanvasPath = "Values/Canvas";

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.12f, 0.14f, 0.2f);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Canvas canvas = Ui.Canvas(new GameObject("Values"), "Canvas");
        Ui.Label(canvas, "Help", new Vector2(0, 310), new Vector2(1200, 50), "keys 1-5 set the chase target; U raises an upgrade of the pack; C raises the combiners' first number", 22);

        Chase(canvas);
        Pack(canvas);
        Combiners(canvas);
    }

    private static void Chase(Canvas canvas)
    {
        Slider slider = DemoUi.Slider(canvas, "ChaseSlider", new Vector2(0, 180));
        var chase = slider.gameObject.AddComponent<MonoChaseFloat>();
        chase.chaseSpeed = 2;
        chase.onValue.AddPersistentListener(slider, nameof(Slider.value));
        slider.gameObject.AddComponent<ChaseKeys>().chase = chase;
    }

    private static void Pack(Canvas canvas)
    {
        var blueprint = DataAsset.CreateInstance<ParametersBlueprint>();
        blueprint.name = "Speed blueprint";
        blueprint.entries =
        [
            Node("base speed", "b1f0c3a2-5d4e-4f60-8a71-0c2d3e4f5a60", 4),
            Node("speed upgrade", "b1f0c3a2-5d4e-4f60-8a71-0c2d3e4f5a61", 1.5f),
            Node("pet upgrade", "b1f0c3a2-5d4e-4f60-8a71-0c2d3e4f5a62", 2),
            new ParametersBlueprintEntry
            {
                label = "total",
                guid = "b1f0c3a2-5d4e-4f60-8a71-0c2d3e4f5a63",
                type = ParameterType.Product,
                references = ["b1f0c3a2-5d4e-4f60-8a71-0c2d3e4f5a60", "b1f0c3a2-5d4e-4f60-8a71-0c2d3e4f5a61", "b1f0c3a2-5d4e-4f60-8a71-0c2d3e4f5a62"],
            },
        ];
        DemoLabel shown = DemoUi.Label(canvas, "PackTotal", new Vector2(0, 40), "", 700);
        var label = shown.gameObject.AddComponent<PackTotalLabel>();
        label.text = shown.text;
        blueprint.Create().ReflectToLookups<PackTotalLabel>(label);
        label.Listen();
    }

    private static ParametersBlueprintEntry Node(string label, string guid, float constant) => new() { label = label, guid = guid, constant = constant };

    private static void Combiners(Canvas canvas)
    {
        ScriptableDouble coins = Number("coins", 3);
        ScriptableDouble bonus = Number("bonus", 1.5);
        ScriptableCombinerDouble boosted = Combiner("boosted coins", CombinerType.Sum, 1, coins);
        ScriptableCombinerDouble final = Combiner("final coins", CombinerType.Product, 2, boosted, bonus);
        DemoLabel shown = DemoUi.Label(canvas, "CombinerTotal", new Vector2(0, -100), "", 700);
        var label = shown.gameObject.AddComponent<CombinerLabel>();
        (label.text, label.combiner, label.raised) = (shown.text, final, coins);
        boosted.Recalculate(); // enabling keeps the saved values; the first recalculation fills the chain
    }

    private static ScriptableDouble Number(string name, double value)
    {
        var number = DataAsset.CreateInstance<ScriptableDouble>();
        (number.name, number.Value) = (name, value);
        return number;
    }

    private static ScriptableCombinerDouble Combiner(string name, CombinerType type, double constant, params ScriptableDouble[] variables)
    {
        var combiner = DataAsset.CreateInstance<ScriptableCombinerDouble>();
        (combiner.name, combiner.type, combiner.constant, combiner.variables) = (name, type, constant, [.. variables]);
        EngineLoop.SendEnable(combiner);
        return combiner;
    }
}
