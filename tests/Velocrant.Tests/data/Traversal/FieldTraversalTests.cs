using Quorvanta;

namespace Velocrant.Tests.Data.Traversal;

public class FieldTraversalTests
{
    private sealed class Node
    {
        public string? label;
        public Node? left;
        public Node? right;
        public string[]? tags;
    }

    [Fact]
    public void ASharedObjectIsWalkedOnceAndACycleEnds()
    {
        var shared = new Node { label = "shared" };
        var root = new Node { label = "root", left = shared, right = shared };
        shared.left = root;
        var walk = new FieldTraversal<string>(root, null);
        Assert.Equal(["root", "shared"], walk.GetValues().Where(v => v is not null));
        Assert.Equal([root, shared], walk.dict.Keys.OfType<Node>());
        Assert.Single(walk.dict[shared], e => e.value == "shared");
    }

    [Fact]
    public void AnArrayGivesOneEntryPerElementAndOneForItselfWhenItsTypeMatches()
    {
        var root = new Node { tags = ["a", "b", "c"] };
        var strings = new FieldTraversal<string>(root, null);
        Assert.Equal([0, 1, 2], strings.GetEntries().Where(e => e.fieldInfo.Name == "tags").Select(e => e.arrayIndex));

        var objects = new FieldTraversal<object>(root, null);
        Assert.Equal([-1, 0, 1, 2], objects.GetEntries().Where(e => e.fieldInfo.Name == "tags").Select(e => e.arrayIndex));
    }

    [Fact]
    public void ANullFieldOfTheTypeGivesTheDefaultAndARefusingPredicateKeepsToTheRoot()
    {
        var root = new Node { left = new Node { label = "deep" } };
        var walk = new FieldTraversal<string>(root, _ => false);
        Assert.Equal(1, walk.Count());
        Assert.Null(walk.GetEntries().Single().value);
        var seen = new List<string?>();
        walk.Traverse(seen.Add);
        walk.Traverse(null);
        Assert.Equal([null], seen);
        Assert.Empty(new FieldTraversal<string>(null, null).GetEntries());
    }

    [Fact]
    public void AVeryLongChainIsWalkedInTheRecursiveOrder()
    {
        var head = new Node { label = "0" };
        Node tail = head;
        for (int i = 1; i < 100_000; i++) tail = tail.left = new Node { label = i.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        var walk = new FieldTraversal<string>(head, null);
        Assert.Equal(100_000, walk.dict.Keys.OfType<Node>().Count());
        Assert.Equal(["0", "1", "2"], walk.GetValues().Where(v => v is not null).Take(3));
        Assert.Equal("99999", walk.GetValues().Last(v => v is not null));
    }

    [Fact]
    public void TheFinderReadsOnlyANamedFieldOfAFittingType()
    {
        var node = new Node { label = "x" };
        Assert.False(new FieldFinder<Node, string> { fieldName = "" }.IsValid);
        Assert.Equal("x", new FieldFinder<Node, string> { fieldName = "label" }.Find(node));
        Assert.Null(new FieldFinder<Node, string> { fieldName = "left" }.Find(node));
        Assert.Null(new FieldFinder<Node, string> { fieldName = "label" }.Find(null!));
    }
}
