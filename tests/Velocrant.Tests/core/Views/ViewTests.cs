using Quorvanta;

namespace Velocrant.Tests.Core.Views;

public sealed class ViewTests : IDisposable
{
    private readonly LogCapture _log = new();

    public ViewTests() => EngineLoop.Reset();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void ASecondSetUpIsIgnored()
    {
        var journal = new List<string>();
        ModelView view = NewView<ModelView>("root", journal);
        var first = new Model("first");
        view.Setup(first);
        view.Setup(new Model("second"));
        view.SetupGeneric(new Model("third"));

        Assert.Same(first, view.Data);
        Assert.Same(first, view.GenericData);
        Assert.True(view.IsSetupGeneric);
        Assert.Equal(["root setup first"], journal);
    }

    [Fact]
    public void TearingDownAViewNeverSetUpCallsNoHook()
    {
        var journal = new List<string>();
        ModelView view = NewView<ModelView>("root", journal);
        view.Teardown();
        Assert.Empty(journal);
        Assert.False(view.IsSetupGeneric);
    }

    [Fact]
    public void SubViewsAreSetUpByMemberNameInListOrderAndTornDownWithTheParent()
    {
        var journal = new List<string>();
        ModelView root = NewView<ModelView>("root", journal);
        ModelView fromMethod = NewView<ModelView>("method", journal);
        ModelView fromField = NewView<ModelView>("field", journal);
        ModelView fromBasePrivate = NewView<ModelView>("base", journal);
        root.AddSubView(nameof(Model.MakeChild), fromMethod);
        root.AddSubView("child", fromField);
        root.AddSubView("_inherited", fromBasePrivate);

        var model = new Model("top");
        root.Setup(model);
        root.Teardown();

        Assert.Equal(
        [
            "root setup top", "method setup made", "field setup child", "base setup inherited",
            "method teardown made", "field teardown child", "base teardown inherited", "root teardown top",
        ], journal);
        Assert.Same(model.child, fromField.Data);
        Assert.False(root.IsSetupGeneric);
        Assert.Same(model, root.GenericData);
    }

    [Fact]
    public void AMissingMemberIsLoggedAndItsViewGetsNoData()
    {
        var journal = new List<string>();
        ModelView root = NewView<ModelView>("root", journal);
        ModelView child = NewView<ModelView>("child", journal);
        root.AddSubView("nothing", child);
        var model = new Model("top");

        root.Setup(model);

        string error = Assert.Single(_log.Lines, l => l.Type is LogType.Error).Message;
        Assert.Equal($"root (ModelView). Could not find member nothing in {model}", error);
        Assert.Equal(["root setup top", "child setup null"], journal);
        Assert.True(child.IsSetupGeneric);
        Assert.Null(child.Data);
    }

    [Fact]
    public void AMemberNamesMayNotReachIsLoggedAndItsViewGetsNoData()
    {
        ModelView root = NewView<ModelView>("root", []);
        ModelView child = NewView<ModelView>("child", []);
        root.AddSubView(nameof(Model.Kind), child);

        root.Setup(new Model("top"));

        Assert.Equal([$"The member {typeof(Model).FullName}.Kind cannot be reached by name.", "root (ModelView). Could not find member Kind in Model top"],
            _log.Lines.Where(l => l.Type is LogType.Error).Select(l => l.Message));
        Assert.Null(child.Data);
    }

    [Fact]
    public void AViewWithoutSubViewsSetsUpAndTearsDown()
    {
        var journal = new List<string>();
        ModelView view = NewView<ModelView>("lonely", journal);
        view.Setup(new Model("m"));
        view.Teardown();
        Assert.Equal(["lonely setup m", "lonely teardown m"], journal);
        Assert.DoesNotContain(_log.Lines, l => l.Type is LogType.Error);
    }

    [Fact]
    public void ASetUpAfterATearDownRebindsTheGenericDataOnly()
    {
        var journal = new List<string>();
        ModelView view = NewView<ModelView>("v", journal);
        var first = new Model("one");
        view.Setup(first);
        view.Teardown();
        view.SetupGeneric(new Model("two"));

        Assert.Equal(["v setup one", "v teardown one", "v teardown one", "v setup two"], journal);
        Assert.Same(first, view.Data);
        Assert.Equal("two", ((Model)view.GenericData!).name);
    }

    [Fact]
    public void DataOfAnotherTypeIsAProgrammingError()
    {
        ModelView view = NewView<ModelView>("v", []);
        Assert.Throws<InvalidCastException>(() => view.SetupGeneric("not a model"));
    }

    [Theory]
    [InlineData("static", 1)]
    [InlineData("dynamic", 2)]
    [InlineData("other", 0)]
    public void NamedChangesCarryTheFilterBit(string filter, int mask)
    {
        ModelView view = NewView<ModelView>("v", []);
        var raised = new List<(IDataProvider Provider, int Mask, object? Data)>();
        view.DataChanged += (provider, m, data) => raised.Add((provider, m, data));

        view.TriggerChanged(filter);
        view.TriggerChangedAll();

        Assert.Equal([(view, mask, view), (view, -1, view)], raised);
        Assert.Same(view, view.GetData());
        Assert.Equal(typeof(ModelView), view.GetDataType());
        Assert.Equal(["static", "dynamic"], view.BindingFilters);
    }

    [Fact]
    public void AClonedViewKeepsItsSubViewEntriesPointingIntoTheClone()
    {
        GameObject template = GameObject.CreateTemplate("Stage", go =>
        {
            ModelView root = go.AddComponent<ModelView>();
            var childObject = new GameObject("Child");
            childObject.transform.SetParent(go.transform);
            root.AddSubView("child", childObject.AddComponent<ModelView>());
        });

        GameObject copy = EngineObject.Instantiate(template);
        ModelView copyRoot = copy.GetComponent<ModelView>()!;
        ModelView copyChild = copy.transform.GetChild(0).GetComponent<ModelView>()!;
        copyRoot.journal = copyChild.journal = [];
        var model = new Model("m");
        copyRoot.Setup(model);

        Assert.Same(model.child, copyChild.Data);
        Assert.Null(template.transform.GetChild(0).GetComponent<ModelView>()!.Data);
        Assert.False(template.GetComponent<ModelView>()!.IsSetupGeneric);
    }

    private static T NewView<T>(string name, List<string> journal) where T : ModelView
    {
        T view = new GameObject(name).AddComponent<T>();
        view.journal = journal;
        return view;
    }

    public class ModelBase
    {
        private readonly Model? _inherited;

        protected ModelBase(Model? inherited) => _inherited = inherited;
    }

    public sealed class Model(string name, bool leaf = false) : ModelBase(leaf ? null : new Model("inherited", true))
    {
        public readonly string name = name;
        public Model? child = leaf ? null : new Model("child", true);

        public Type Kind => typeof(Model);

        public Model MakeChild() => new("made", true);

        public override string ToString() => $"Model {name}";
    }

    public class ModelView : View<Model>
    {
        public List<string> journal = [];

        protected override void OnSetup()
        {
            base.OnSetup();
            journal.Add($"{name} setup {(GenericData as Model)?.name ?? "null"}");
        }

        protected override void OnTeardown()
        {
            base.OnTeardown();
            journal.Add($"{name} teardown {(GenericData as Model)?.name ?? "null"}");
        }
    }
}
