using Quorvanta;
using Quorvanta.DataArchitecture;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Demos;

/// <summary>
/// Values turned into events, without code of their own: keys 1, 2 and 3 raise three number groupees whose grouper
/// sums them; the sum goes to a comparison (at least 10) that switches a lamp through a bool trigger. A ball
/// shuttles past a post whose passing trigger counts the passes. A label shows 2*level+max(bonus,1) with the sum
/// as level and the passes as bonus, refreshed once a frame by a dirty trigger.
/// </summary>
public static class TriggersDemo
{
    public const string Name = "triggers";
    public const string CanvasPath = "Triggers/Canvas";
    public const string Formula = "2*level+max(bonus,1)";
    public const double LampThreshold = 10;

    private static readonly KeyCode[] MemberKeys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3];
    private static readonly float[] MemberStarts = [1, 2, 3];

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.12f, 0.14f, 0.2f);
        camera.transform.position = new Vector3(0, 6, -9);
        camera.transform.rotation = Quaternion.Euler(32, 0, 0);
        new GameObject("Light").AddComponent<Light>().transform.rotation = Quaternion.Euler(50, -30, 0);
        Canvas canvas = Ui.Canvas(new GameObject("Triggers"), "Canvas");
        Ui.Label(canvas, "Help", new Vector2(0, 320), new Vector2(1200, 40), "keys 1, 2 and 3 raise the members; the lamp lights at a sum of 10; the ball's passes count as bonus", 22);

        NumberGrouper grouper = Group(canvas);
        DemoLabel sum = DemoUi.Label(canvas, "Sum", new Vector2(0, 140), "0");
        grouper.numberConfig.onValueChanged_Int!.AddPersistentListener(sum, nameof(DemoLabel.Number));
        Lamp(canvas, grouper);

        DemoCounter passes = Passes(canvas);
        FormulaLabel formula = FormulaText(canvas, out MonoDouble level, out MonoDouble bonus);
        grouper.numberConfig.onValueChanged_Double!.AddPersistentListener(level, nameof(MonoDouble.Value));
        passes.onCount!.AddPersistentListener(bonus, nameof(MonoDouble.Value));
        PositionPassingTrigger post = Course();
        post.onPassing!.AddPersistentListener(passes, nameof(DemoCounter.Add));

        grouper.gameObject.SetActive(true);
    }

    /// <summary>The grouper and its three members, left inactive so that the grouper meets its members when it wakes.</summary>
    private static NumberGrouper Group(Canvas canvas)
    {
        var group = new GameObject("Group");
        group.SetActive(false);
        NumberGrouper grouper = group.AddComponent<NumberGrouper>();
        for (int i = 0; i < MemberKeys.Length; i++)
        {
            GameObject member = Shapes.Child(group, "Member" + (i + 1));
            NumberGroupee groupee = member.AddComponent<NumberGroupee>();
            groupee.value = MemberStarts[i];
            KeyRaise raise = member.AddComponent<KeyRaise>();
            (raise.groupee, raise.key) = (groupee, MemberKeys[i]);
            raise.shown = Ui.Label(canvas, "Member" + (i + 1), new Vector2(-300 + 300 * i, 230), new Vector2(200, 60), "", 36);
        }
        return grouper;
    }

    private static void Lamp(Canvas canvas, NumberGrouper grouper)
    {
        Image frame = Ui.Image(canvas, "Lamp", new Vector2(0.5f, 0.5f), new Vector2(250, 140), new Vector2(70, 70), new Color(0.25f, 0.25f, 0.3f));
        Image lit = Ui.Image(frame, "Lit", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(60, 60), new Color(1f, 0.85f, 0.2f));
        lit.gameObject.SetActive(false);

        NumberCompareTrigger atLeast = frame.gameObject.AddComponent<NumberCompareTrigger>();
        (atLeast.comparison, atLeast.compareAgainst) = (ComparisonOperator.GEqual, LampThreshold);
        SimpleBoolTrigger switcher = frame.gameObject.AddComponent<SimpleBoolTrigger>();
        grouper.numberConfig.onValueChanged_Double!.AddPersistentListener(atLeast, nameof(NumberCompareTrigger.OnValue));
        atLeast.events.onCondition!.AddPersistentListener(switcher, nameof(SimpleBoolTrigger.OnValue));
        switcher.events.onBool!.AddPersistentListener(lit.gameObject, nameof(GameObject.SetActive));
    }

    private static DemoCounter Passes(Canvas canvas)
    {
        Text shown = Ui.Label(canvas, "Passes", new Vector2(0, -200), new Vector2(400, 50), "", 30);
        DemoCounter counter = shown.gameObject.AddComponent<DemoCounter>();
        (counter.text, counter.prefix) = (shown, "passes: ");
        return counter;
    }

    /// <summary>The formula label and its two numbers; a change of either marks the label for one refresh in the late update.</summary>
    private static FormulaLabel FormulaText(Canvas canvas, out MonoDouble level, out MonoDouble bonus)
    {
        Text shown = Ui.Label(canvas, "Formula", new Vector2(0, -280), new Vector2(1100, 50), "", 30);
        FormulaLabel label = shown.gameObject.AddComponent<FormulaLabel>();
        DirtyTrigger refresh = shown.gameObject.AddComponent<DirtyTrigger>();
        (label.formula, label.text) = (Formula, shown);
        refresh.onLateUpdateDirty!.AddPersistentListener(label, nameof(FormulaLabel.Refresh));
        level = Number(shown.gameObject, "level", refresh);
        bonus = Number(shown.gameObject, "bonus", refresh);
        label.variables.AddRange([level, bonus]);
        return label;
    }

    private static MonoDouble Number(GameObject parent, string name, DirtyTrigger refresh)
    {
        MonoDouble number = Shapes.Child(parent, name).AddComponent<MonoDouble>();
        number.OnAfterValueChanged.AddPersistentListener(refresh, nameof(DirtyTrigger.SetDirty));
        return number;
    }

    /// <summary>A post with a passing trigger and a ball shuttling past it, 0.6 to its side.</summary>
    private static PositionPassingTrigger Course()
    {
        var course = new GameObject("Course");
        Shapes.Part(course, "Ground", PrimitiveType.Cube, new Vector3(0, -0.55f, 0), new Vector3(12, 0.1f, 4), new Color(0.3f, 0.34f, 0.4f));
        GameObject post = Shapes.Part(course, "Post", PrimitiveType.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(0.3f, 1f, 0.3f), new Color(0.9f, 0.4f, 0.3f));
        GameObject ball = Shapes.Part(course, "Ball", PrimitiveType.Sphere, new Vector3(-4, 0, 0.6f), Vector3.one * 0.5f, new Color(0.3f, 0.7f, 1f));
        Shuttle shuttle = ball.AddComponent<Shuttle>();
        (shuttle.from, shuttle.to, shuttle.speed) = (new Vector3(-4, 0, 0.6f), new Vector3(4, 0, 0.6f), 4f);
        PositionPassingTrigger passing = post.AddComponent<PositionPassingTrigger>();
        passing.reference = ball.transform;
        passing.radius = 1f;
        return passing;
    }
}
