using Quorvanta;

namespace Velocrant.Tests.Core.Events;

public class NotifierTests
{
    [Flags]
    public enum Changes
    {
        None = 0,
        A = 1,
        B = 2,
        C = 4,
    }

    [Fact]
    public void NestedBatchesDeliverOneUnionAtTheOutermostEnd()
    {
        var delivered = new List<Changes>();
        var batch = new CombinedFlagChange<Changes> { OnChanged = delivered.Add };
        batch.Begin();
        batch.Change(Changes.A);
        batch.Begin();
        batch.Change(Changes.B);
        batch.End();
        Assert.Empty(delivered);
        batch.End();
        Assert.Equal([Changes.A | Changes.B], delivered);
        Assert.Equal((false, 0, 0), (batch.IsCombining, batch.CombiningLevels, batch.CombinedInt));

        batch.Begin();
        batch.End();
        batch.End(); // without Begin
        Assert.Single(delivered);

        batch.Change(Changes.C); // outside a batch: at once
        Assert.Equal([Changes.A | Changes.B, Changes.C], delivered);
    }

    [Fact]
    public void EventedPropertyAnnouncesEveryAssignment()
    {
        int stored = 1, changes = 0;
        var property = new EventedProperty<int>().Get(() => stored).Set(v => stored = v);
        property.OnValueChanged += () => changes++;
        property.value = 1;
        property.value = 4;
        Assert.Equal((4, 4, 2), (stored, property.value, changes));

        var bare = new EventedProperty<string>();
        bare.OnValueChanged += () => changes++;
        bare.value = "ignored";
        Assert.Null(bare.value);
        Assert.Equal(3, changes);
    }

    [Fact]
    public void EventedQueueAnnouncesCountChanges()
    {
        int changes = 0;
        var queue = new EventedQueue<string> { OnCountChanged = () => changes++ };
        queue.Enqueue("a");
        queue.Enqueue("b");
        Assert.Equal("a", queue.Dequeue());
        Assert.Equal("b", queue.Dequeue());
        Assert.Equal(4, changes);
        Assert.Throws<InvalidOperationException>(() => queue.Dequeue());
        Assert.Equal(4, changes);
    }

    [Fact]
    public void IntegerEventsCallTheirListenersInOrder()
    {
        var calls = new List<string>();
        var ints = new IntEvent();
        ints.AddListener(v => calls.Add("first " + v));
        ints.AddListener(v => calls.Add("second " + v));
        ints.Invoke(3);
        var cells = new Vector2IntEvent();
        cells.AddListener(v => calls.Add(v.ToString()));
        cells.Invoke(new Vector2Int(1, 2));
        var cubes = new Vector3IntEvent();
        cubes.AddListener(v => calls.Add(v.ToString()));
        cubes.Invoke(new Vector3Int(1, 2, 3));
        Assert.Equal(["first 3", "second 3", new Vector2Int(1, 2).ToString(), "(1, 2, 3)"], calls);
    }
}
