using Quorvanta.DataArchitecture;

namespace Velocrant.Tests.Data.Values;

public class EventedValueTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AssigningTheHeldValueAnnouncesOnlyWithoutTheEqualityCheck(bool checkEquals, int expected)
    {
        var value = new EventedInt(3) { checkEquals = checkEquals };
        int raised = 0;
        value.AddCallback(() => raised++);
        value.Value = 3;
        Assert.Equal(expected, raised);
        value.Value = 4;
        Assert.Equal(expected + 1, raised);
    }

    [Fact]
    public void ForceSetAlwaysAnnouncesAndSilentSetNever()
    {
        var value = new EventedInt(3) { checkEquals = true };
        int raised = 0;
        value.OnValueChanged += () => raised++;
        value.ForceSet(3);
        value.SilentSet(9);
        Assert.Equal(1, raised);
        Assert.Equal(9, (int)value);
    }

    [Fact]
    public void AnObjectOfAnotherTypeIsIgnoredAndTheRightTypeGoesThroughTheEqualityRule()
    {
        var value = new EventedInt(3);
        int raised = 0;
        value.OnValueChanged += () => raised++;
        value.SetObjectValue(5L);
        value.SetObjectValue(null);
        Assert.Equal((3, 0), (value.Value, raised));
        value.SetObjectValue(5);
        Assert.Equal((5, 1), (value.Value, raised));

        var nan = new EventedDouble(double.NaN) { checkEquals = true };
        nan.AddCallback(() => raised++).GetObjectValue();
        nan.Value = double.NaN;
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(new[] { "Value", "Nope" }, 1)]
    [InlineData(new[] { "Nope" }, 0)]
    public void ChannelNamesGiveTheMaskOfTheLabelsAndAnEmptyMaskIsStillRaised(string[] channels, int mask)
    {
        var holder = new Holder();
        var masks = new List<int>();
        holder.OnDataChanged = masks.Add;
        IDataHolderUtils.InvokeDataChanged(holder, channels);
        IDataHolderUtils.InvokeDataChangedAll(holder);
        Assert.Equal([mask, -1], masks);
    }

    [Fact]
    public void ARunTimeSetAnnouncesOnlyRealChanges()
    {
        var set = DataAsset.CreateInstance<GameObjectRuntimeSet>();
        int raised = 0;
        set.OnSetChanged = () => raised++;
        var a = new GameObject("a");
        set.Add(a);
        set.Add(a);
        set.Remove(new GameObject("absent"));
        Assert.Equal(1, raised);
        set.Remove(a);
        Assert.Equal(2, raised);
    }

    [Fact]
    public void TheEventAssetRaisesItsCallbackWhenSet()
    {
        var asset = DataAsset.CreateInstance<ScriptableEvent>();
        asset.InvokeMainEvent();
        int raised = 0;
        asset.OnEvent = () => raised++;
        asset.InvokeMainEvent();
        Assert.Equal(1, raised);
    }

    private sealed class Holder : IDataHolder
    {
        public Action<int>? OnDataChanged { get; set; }

        public string[] DataChannelLabels => ["Value"];
    }
}
