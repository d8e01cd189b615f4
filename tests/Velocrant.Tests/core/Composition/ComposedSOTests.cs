using Core.Data;
using Quorvanta.Composition;
using Velocrant.Tests.Core.Data;

namespace Velocrant.Tests.Core.Composition;

public sealed class ComposedSOTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public ComposedSOTests() => EngineLoop.Reset();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ATreeSavesEachChildUnderItsIdAndValuesInTheirNodes()
    {
        VariableNumberCSO b = Asset<VariableNumberCSO>("0000000b");
        b.SetValue(7);
        Group a = Asset<Group>("0000000a", b);
        Group root = Asset<Group>("00000000", a);

        var data = new PersistentData();
        root.SavePersistentData(data);

        Assert.Equal(["0000000a"], data.Select(p => p.Key));
        PersistentData bNode = data.GetData("0000000a").GetData("0000000b");
        Assert.Equal(7, bNode.Get("Value", 0));
        Assert.IsType<int>(bNode.Get<object>("Value", 0));
    }

    [Theory]
    [InlineData("json")]
    [InlineData("binary")]
    public void ATreeSavedToAStorageFileLoadsBackIntoFreshAssets(string kind)
    {
        string path = Path.Combine(_folder.Path, "progress." + kind);
        ISerializer serializer = kind == "json" ? new JsonSerializer() : new BinarySerializer();
        (Group root, VariableNumberCSO number, VariableDoubleCSO money) = Tree();
        number.SetValue(12);
        money.SetValue(2.5);
        var storage = new PersistentDataStorage(path, serializer);
        storage.Store(root);
        storage.Save();

        (Group freshRoot, VariableNumberCSO freshNumber, VariableDoubleCSO freshMoney) = Tree();
        new PersistentDataStorage(path, serializer).Load(freshRoot);

        Assert.Equal(12, freshNumber.Value);
        Assert.Equal(2.5, freshMoney.Value);
    }

    [Fact]
    public void LoadingLeavesAssetsWithoutANodeAloneAndFallsBackToTheStartValue()
    {
        (Group root, VariableNumberCSO number, VariableDoubleCSO money) = Tree();
        number.SetValue(5);
        money.CurrentValue = 9;
        EditorData.Set(money, "_startValue", 1.5);
        var data = new PersistentData();
        data.GetOrCreate<PersistentData>("1111aaaa").GetOrCreate<PersistentData>("3333cccc");

        root.LoadPersistentData(data);

        Assert.Equal(5, number.Value);
        Assert.Equal(1.5, money.Value);
    }

    [Fact]
    public void AConditionIsNeitherSavedNorLoadedNorWoken()
    {
        Condition condition = Asset<Condition>("c0c0c0c0");
        VariableNumberCSO underCondition = Asset<VariableNumberCSO>("d0d0d0d0");
        condition.SetComposition("c0c0c0c0", underCondition);
        VariableNumberCSO number = Asset<VariableNumberCSO>("e0e0e0e0");
        Group root = Asset<Group>("f0f0f0f0", condition, number);
        underCondition.SetValue(3);
        number.SetValue(4);

        var data = new PersistentData();
        root.SavePersistentData(data);
        Assert.Equal(["e0e0e0e0"], data.Select(p => p.Key));

        data.GetOrCreate<PersistentData>("c0c0c0c0").GetOrCreate<PersistentData>("d0d0d0d0").Set("Value", 99);
        root.LoadPersistentData(data);
        root.WakeUp();

        Assert.Equal(3, underCondition.Value);
        Assert.Equal(0, number.Value);
        Assert.Equal(0, condition.Woken);
    }

    [Fact]
    public void ChildrenListEditorSetThenGeneratedAssetsOnceAndSetParentWiresTheTree()
    {
        VariableNumberCSO shared = Asset<VariableNumberCSO>("aaaa0001");
        VariableNumberCSO extra = Asset<VariableNumberCSO>("aaaa0002");
        VariableNumberCSO grandchild = Asset<VariableNumberCSO>("aaaa0003");
        Group middle = Asset<Group>("aaaa0004", grandchild);
        Group root = Asset<Group>("aaaa0005", middle, shared);
        root.generated = [extra, shared, middle];

        Assert.Equal<IComposable>([middle, shared, extra], root.Children);
        Assert.Same(root.Children, root.Children);

        root.SetParent(null);
        Assert.Null(root.Parent);
        Assert.Same(root, shared.Parent);
        Assert.Same(root, extra.Parent);
        Assert.Same(middle, grandchild.Parent);
    }

    [Fact]
    public void OnlyTheRaisingSettersAnnounceAChange()
    {
        VariableNumberCSO number = Asset<VariableNumberCSO>("12345678");
        VariableDoubleCSO money = Asset<VariableDoubleCSO>("23456789");
        var raised = new List<ValueCSO>();
        number.OnValueChanged += raised.Add;
        money.OnValueChanged += raised.Add;

        number.Add(5);
        number.Minus(2);
        number.SetValue(10);
        Assert.Empty(raised);
        number.SetValueChanged(11);
        Assert.Equal([number], raised);

        money.SetValue(1);
        money.Add(1);
        money.Add_Int(2);
        money.Add_Float(0.5f);
        Assert.Equal(4.5, money.Value);
        Assert.Equal(4, raised.Count);
    }

    [Fact]
    public void NumberValuesFollowTheValueKind()
    {
        VariableBoolCSO flag = Asset<VariableBoolCSO>("b0000001");
        VariableDescriptionCSO text = Asset<VariableDescriptionCSO>("b0000002");
        Tint tint = Asset<Tint>("b0000003");
        Target target = Asset<Target>("b0000004");
        target.target = new GameObject("aimed");

        Assert.Equal(0, flag.NumberValue);
        flag.SetValue(true);
        Assert.Equal(1, flag.NumberValue);
        Assert.Equal(0, text.NumberValue);
        EditorData.Set(text, "_value", "hi");
        Assert.Equal(1, text.NumberValue);
        Assert.Equal(0.25, tint.NumberValue, 6);
        Assert.Equal(1, target.NumberValue);
        EngineObject.DestroyImmediate(target.target);
        Assert.Equal(0, target.NumberValue);
        Assert.Equal(true, flag.GenericValue);
    }

    [Fact]
    public void ANewIdIsEightLowerCaseHexDigits()
    {
        Group group = Asset<Group>("");
        group.GenerateGUID();
        Assert.Matches("^[0-9a-f]{8}$", group.ID);
        Assert.Equal(group.ID, group.Key);
    }

    [Fact]
    public void ConditionsReportTheirTextAndChanges()
    {
        Condition condition = Asset<Condition>("cccc0001");
        Assert.Null(condition.GetConditionText());
        VariableDescriptionCSO text = Asset<VariableDescriptionCSO>("cccc0002");
        EditorData.Set(text, "_value", "Reach stage 3");
        condition.conditionText = text;
        var events = new List<string>();
        condition.OnConditionChanged += _ => events.Add("condition");
        condition.OnValueChanged += _ => events.Add("value");
        condition.OnConditionMeet += () => events.Add("meet");

        condition.InvokeConditionChanged();
        condition.InvokeConditionMeet();

        Assert.Equal("Reach stage 3", condition.GetOveriddenConditionText());
        Assert.Equal(["condition", "value", "meet"], events);
        Assert.False(condition.Value);
    }

    private static (Group Root, VariableNumberCSO Number, VariableDoubleCSO Money) Tree()
    {
        VariableNumberCSO number = Asset<VariableNumberCSO>("2222bbbb");
        VariableDoubleCSO money = Asset<VariableDoubleCSO>("3333cccc");
        Group branch = Asset<Group>("1111aaaa", number, money);
        return (Asset<Group>("0000ffff", branch), number, money);
    }

    private static T Asset<T>(string id, params ComposedSO[] children) where T : ComposedSO
    {
        T asset = DataAsset.CreateInstance<T>();
        asset.SetComposition(id, children);
        return asset;
    }

    public sealed class Group : ComposedSO
    {
        public IComposable[]? generated;

        public override IEnumerable<IComposable>? GenerateChildren() => generated;
    }

    public sealed class Condition : ConditionGroupCSO
    {
        public int Woken;

        public override void WakeUp()
        {
            base.WakeUp();
            Woken++;
        }
    }

    public sealed class Tint : ColorCSO
    {
        public override Color Value => new(0.25f, 0.5f, 0.75f, 1f);
    }

    public sealed class Target : ObjectCSO<GameObject>
    {
        public GameObject? target;

        public override GameObject? Value => target;
    }
}
