using Quorvanta;

namespace Velocrant.Tests.Anim;

public class TaggedObjectTests
{
    private enum Slot
    {
        Head = 0,
        Feet = 2,
        Hands = 1,
    }

    private enum Other
    {
        Elsewhere = 5,
    }

    [Fact]
    public void Tagged_objects_sort_by_their_tags()
    {
        var list = new List<TaggedObject<int>> { new() { tag = "gamma", obj = 3 }, new() { tag = "alpha", obj = 1 }, new() { tag = "beta", obj = 2 } };
        list.Sort();
        Assert.Equal([1, 2, 3], list.Select(t => t.obj));
        Assert.Equal(0, list[0].CompareTo(new TaggedObject<int>()));
        Assert.Equal(0, list[0].CompareTo("alpha"));
    }

    [Fact]
    public void Enum_tagged_objects_sort_by_number_and_ignore_a_tag_of_another_enumeration()
    {
        var list = new List<EnumTaggedObject<Slot, string>> { new() { tag = Slot.Feet }, new() { tag = Slot.Head }, new() { tag = Slot.Hands } };
        list.Sort();
        Assert.Equal([Slot.Head, Slot.Hands, Slot.Feet], list.Select(t => t.tag));

        list[0].tagValue = Other.Elsewhere;
        Assert.Equal(Slot.Head, list[0].tag);
        list[0].tagValue = Slot.Feet;
        Assert.Equal(Slot.Feet, list[0].tag);
    }
}
