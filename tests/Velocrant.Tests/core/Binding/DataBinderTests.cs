using Quorvanta;
using Quorvanta.DataBinder;

namespace Velocrant.Tests.Core.Binding;

public sealed class DataBinderTests : IDisposable
{
    private readonly LogCapture _log = new();

    public DataBinderTests() => EngineLoop.Reset();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void EnablingCopiesEveryBindingThroughItsConverter()
    {
        (_, Label label, _) = Build(1,
            l => Target("score", l, nameof(Label.text), DataConverter.Type.String, "{0} pts"),
            l => Target("Ratio", l, nameof(Label.Percent), DataConverter.Type.Int),
            l => Target(nameof(ScoreView.IsWinning), l, nameof(Label.SetVisible), DataConverter.Type.NotBool),
            l => Target("_caption", l, "_shadow", DataConverter.Type.UpperCaseString));

        Assert.Equal("3 pts", label.text);
        Assert.Equal(0, label.Percent);
        Assert.False(label.visible);
        Assert.Equal("GO", label.Shadow);
        Assert.DoesNotContain(_log.Lines, l => l.Type is LogType.Error);
    }

    [Fact]
    public void ABinderListensOnlyToItsFilterBits()
    {
        (ScoreView view, Label label, _) = Build(2, l => Target("score", l, nameof(Label.text), DataConverter.Type.String));

        view.score = 10;
        view.TriggerChanged("static");
        Assert.Equal("3", label.text);

        view.TriggerChanged("dynamic");
        Assert.Equal("10", label.text);

        view.score = 11;
        view.TriggerChangedAll();
        Assert.Equal("11", label.text);
    }

    [Fact]
    public void EnableDisableEnableLeavesOneSubscription()
    {
        (ScoreView view, Label label, DataBinder_MBProvider binder) = Build(1, l => Target("score", l, nameof(Label.Count), DataConverter.Type.None));
        binder.enabled = false;
        int boundBefore = label.writes;
        view.TriggerChangedAll();
        Assert.Equal(boundBefore, label.writes);

        binder.enabled = true;
        binder.Init();
        int afterEnable = label.writes;
        view.TriggerChangedAll();
        Assert.Equal(afterEnable + 1, label.writes);
    }

    [Fact]
    public void MissingMembersLeaveTheBindingInvalidAndHarmless()
    {
        (_, Label label, _) = Build(1,
            l => Target("noSuchSource", l, nameof(Label.text), DataConverter.Type.None),
            l => Target("score", l, "noSuchTarget", DataConverter.Type.None),
            _ => Target("score", null, nameof(Label.text), DataConverter.Type.None));

        Assert.Null(label.text);
        Assert.DoesNotContain(_log.Lines, l => l.Type is LogType.Error);
    }

    [Fact]
    public void AnAmbiguousSourceMethodIsLogged()
    {
        (_, Label label, DataBinder_MBProvider binder) = Build(1, l => Target(nameof(ScoreView.Describe), l, nameof(Label.text), DataConverter.Type.None));

        string error = Assert.Single(_log.Lines, l => l.Type is LogType.Error).Message;
        Assert.StartsWith($"{binder}: {typeof(ScoreView)} / {nameof(ScoreView.Describe)} / System.Reflection.AmbiguousMatchException", error);
        Assert.Null(label.text);
    }

    [Fact]
    public void AFailingBindingStopsThePassAndReachesTheCaller()
    {
        (ScoreView view, Label label, DataBinder_MBProvider binder) = Build(1,
            l => Target("_caption", l, nameof(Label.Count), DataConverter.Type.None),
            l => Target("score", l, nameof(Label.text), DataConverter.Type.String));
        label.text = "untouched";
        Assert.Throws<ArgumentException>(() => binder.Bind(view));
        Assert.Equal("untouched", label.text);
    }

    [Fact]
    public void AClonedBinderReadsAndWritesTheClonesObjects()
    {
        GameObject template = GameObject.CreateTemplate("Hud", go =>
        {
            ScoreView view = go.AddComponent<ScoreView>();
            Label label = go.AddComponent<Label>();
            go.AddComponent<DataBinder_MBProvider>().Configure(view,
                Target("score", label, nameof(Label.text), DataConverter.Type.String, "#{0}"));
        });

        GameObject copy = EngineObject.Instantiate(template);
        ScoreView copyView = copy.GetComponent<ScoreView>()!;
        copyView.score = 8;
        copyView.TriggerChangedAll();

        Assert.Equal("#8", copy.GetComponent<Label>()!.text);
        Assert.Null(template.GetComponent<Label>()!.text);
    }

    [Fact]
    public void AWrapperDescribesWhatItResolved()
    {
        var wrapper = new Wrapper();
        wrapper.Init(typeof(ScoreView), "score", null);
        Assert.True(wrapper.IsValid);
        Assert.False(wrapper.IsStatic);
        Assert.Equal(typeof(int), wrapper.ReturnType);
        Assert.Equal("Member Name: score\n Member: score (System.Int32) (Field)", wrapper.ToString());

        wrapper.Init(typeof(ScoreView), nameof(ScoreView.Rule), null);
        Assert.True(wrapper.IsStatic);
        Assert.Equal("win", wrapper.GetValue(null));
        wrapper.Init(typeof(ScoreView), "", null);
        Assert.False(wrapper.IsValid);
        Assert.Null(wrapper.GetValue(new object()));

        wrapper.Init(typeof(ScoreView), nameof(GetType), null);
        Assert.False(wrapper.IsValid);
        Assert.Contains(_log.Lines, l => l.Message == "The member System.Object.GetType cannot be reached by name.");
    }

    private static (ScoreView View, Label Label, DataBinder_MBProvider Binder) Build(int flag, params Func<Label, BindingTarget>[] bindings)
    {
        var go = new GameObject("Hud");
        go.SetActive(false);
        ScoreView view = go.AddComponent<ScoreView>();
        Label label = go.AddComponent<Label>();
        DataBinder_MBProvider binder = go.AddComponent<DataBinder_MBProvider>().Configure(view, bindings.Select(b => b(label)).ToArray());
        binder.flag = flag;
        go.SetActive(true);
        return (view, label, binder);
    }

    private static BindingTarget Target(string source, EngineObject? target, string member, DataConverter.Type type, string format = "{0}") => new()
    {
        Value = source,
        Target = new BindingMember { target = target, member = member },
        Converter = new DataConverter { type = type, format = format },
    };

    public sealed class ScoreView : View
    {
        public static string Rule => "win";

        public int score = 3;
        private readonly string _caption = "go";

        public float Ratio => 0.5f;

        public bool IsWinning() => score > 2;

        public string Describe() => _caption;

        public string Describe(int n) => _caption + n;
    }

    public sealed class Label : Behaviour
    {
        public string? text;
        public bool visible = true;
        public int writes;
        private string _shadow = "";

        public int Percent { get; set; } = -1;

        public string Shadow => _shadow;

        public int Count
        {
            get => writes;
            set => writes++;
        }

        public void SetVisible(bool value) => visible = value;
    }
}
