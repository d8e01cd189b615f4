using System.Runtime.Serialization;
using System.Text;

namespace Velocrant.Engine.Tests.Persistence;

public sealed class TaggedBinaryFormatTests
{
    public enum Shade : byte
    {
        Dark = 1,
        Light = 200,
    }

    [Serializable]
    public class Node
    {
        public string name = "";
        public Node? next;
        public List<Node> children = [];
    }

    [Serializable]
    public struct Spot
    {
        public float x;
        public float y;
        public Node? owner;
    }

    [Serializable]
    public class Animal
    {
        private int id;

        public Animal(int id) => this.id = id;

        public int AnimalId => id;
    }

    /// <summary>Hides its base's private field of the same name.</summary>
    [Serializable]
    public sealed class Dog : Animal
    {
        private int id;

        public Dog(int animalId, int dogId) : base(animalId) => id = dogId;

        public int DogId => id;
    }

    [Serializable]
    public class Graph
    {
        public Node? root;
        public Node? alias;
        public Dictionary<string, object?> tree = [];
        public Dictionary<Shade, List<int>> byShade = [];
        public Spot[] spots = [];
        public int[][] jagged = [];
        public Animal? pet;
        public object? boxed;
        public DateTime when;
        public TimeSpan span;
        public Guid guid;
        public decimal price;
        public char letter;
        public long? maybe;
        public int? nothing = 5;
        [NonSerialized] public int cache = 5;
    }

    public class Unmarked
    {
        public int value;
    }

    [Serializable]
    public class MarkedOnUnmarkedBase : Unmarked
    {
    }

    [Serializable]
    public class Holder
    {
        public object? payload;
    }

    [Serializable]
    public class PayloadAa
    {
        public int value;
    }

    [Serializable]
    public class PayloadBb
    {
        public int value;
    }

    [Serializable]
    public class TypedHolder
    {
        public PayloadAa? item;
    }

    private static Graph SampleGraph()
    {
        var root = new Node { name = "root" };
        var child = new Node { name = "child", next = root };
        root.next = child;
        root.children = [child, root];
        return new Graph
        {
            root = root,
            alias = root,
            tree = new Dictionary<string, object?>
            {
                ["int"] = 5,
                ["long"] = 5L,
                ["double"] = 2.5,
                ["text"] = "Đã xóa",
                ["null"] = null,
                ["shade"] = Shade.Light,
                ["node"] = new Dictionary<string, object?> { ["inner"] = 1f, ["same"] = child },
            },
            byShade = new Dictionary<Shade, List<int>> { [Shade.Dark] = [1, 2], [Shade.Light] = [] },
            spots = [new Spot { x = 1, y = 2, owner = child }, new Spot()],
            jagged = [[1], [2, 3]],
            pet = new Animal(11),
            boxed = new Spot { x = 9 },
            when = new DateTime(2024, 2, 29, 13, 14, 15, DateTimeKind.Utc),
            span = TimeSpan.FromMilliseconds(1234.5),
            guid = Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e"),
            price = 12.345m,
            letter = '\uD83D',
            maybe = -7,
            nothing = null,
            cache = 99,
        };
    }

    private static byte[] Bytes(object? graph)
    {
        using var stream = new MemoryStream();
        TaggedBinaryFormat.Serialize(graph, stream);
        return stream.ToArray();
    }

    private static Graph RoundTrip(Graph graph) => TaggedBinaryFormat.Deserialize<Graph>(new MemoryStream(Bytes(graph)))!;

    [Fact]
    public void A_graph_comes_back_with_its_values_types_shared_references_and_cycles()
    {
        Graph copy = RoundTrip(SampleGraph());

        Node root = copy.root!;
        Node child = root.next!;
        Assert.Equal(("root", "child"), (root.name, child.name));
        Assert.Same(root, copy.alias);
        Assert.Same(root, child.next);
        Assert.Same(child, root.children[0]);
        Assert.Same(root, root.children[1]);
        Assert.Same(child, copy.spots[0].owner);
        Assert.Equal((1f, 2f), (copy.spots[0].x, copy.spots[0].y));

        Assert.IsType<int>(copy.tree["int"]);
        Assert.IsType<long>(copy.tree["long"]);
        Assert.Equal(2.5, copy.tree["double"]);
        Assert.Equal("Đã xóa", copy.tree["text"]);
        Assert.Null(copy.tree["null"]);
        Assert.Equal(Shade.Light, copy.tree["shade"]);
        var node = Assert.IsType<Dictionary<string, object?>>(copy.tree["node"]);
        Assert.Equal(1f, node["inner"]);
        Assert.Same(child, node["same"]);

        Assert.Equal([1, 2], copy.byShade[Shade.Dark]);
        Assert.Empty(copy.byShade[Shade.Light]);
        Assert.Equal([[1], [2, 3]], copy.jagged);
        Assert.Equal(11, copy.pet!.AnimalId);
        Assert.Equal(9f, Assert.IsType<Spot>(copy.boxed).x);
        Assert.Equal(new DateTime(2024, 2, 29, 13, 14, 15, DateTimeKind.Utc), copy.when);
        Assert.Equal(DateTimeKind.Utc, copy.when.Kind);
        Assert.Equal(TimeSpan.FromMilliseconds(1234.5), copy.span);
        Assert.Equal(Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e"), copy.guid);
        Assert.Equal((12.345m, '\uD83D', -7L), (copy.price, copy.letter, copy.maybe));
        Assert.Null(copy.nothing);
        Assert.Equal(5, copy.cache);
    }

    [Fact]
    public void Fields_hidden_by_a_subclass_keep_their_own_values()
    {
        byte[] bytes = Bytes(new Dog(animalId: 3, dogId: 4));

        var dog = Assert.IsType<Dog>(TaggedBinaryFormat.Deserialize(new MemoryStream(bytes), typeof(Dog)));
        Assert.Equal((3, 4), (dog.AnimalId, dog.DogId));
    }

    public static TheoryData<Type, bool> SerializableMarks => new()
    {
        { typeof(int), true },
        { typeof(string), true },
        { typeof(Shade), true },
        { typeof(Node), true },
        { typeof(Spot), true },
        { typeof(List<Node>), true },
        { typeof(Dictionary<string, object>), true },
        { typeof(Node[]), true },
        { typeof(Unmarked), false },
        { typeof(MarkedOnUnmarkedBase), false },
        { typeof(List<Unmarked>), false },
        { typeof(HashSet<int>), false },
        { typeof(int[,]), false },
        { typeof(Action), false },
    };

    [Theory]
    [MemberData(nameof(SerializableMarks))]
    public void The_serializable_mark_check_follows_what_can_be_written(Type type, bool expected)
    {
        Assert.Equal(expected, TaggedBinaryFormat.IsSerializable(type));
    }

    public static TheoryData<object, string> Unwritable => new()
    {
        { new Unmarked(), "Type '" + typeof(Unmarked).FullName + "' in assembly" },
        { new Holder { payload = new List<object> { 1, new Unmarked() } }, typeof(Unmarked).FullName! },
        { new MarkedOnUnmarkedBase(), typeof(Unmarked).FullName! },
        { new HashSet<int>(), "is not supported" },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void Writing_an_unserializable_type_names_it_and_leaves_the_stream_untouched(object graph, string named)
    {
        using var stream = new MemoryStream();

        var error = Assert.Throws<SerializationException>(() => TaggedBinaryFormat.Serialize(graph, stream));

        Assert.Contains(named, error.Message);
        Assert.Equal(0, stream.Length);
    }

    [Fact]
    public void Every_cut_short_stream_is_refused_as_invalid_data()
    {
        byte[] bytes = Bytes(SampleGraph());

        for (int length = 0; length < bytes.Length; length++)
            Assert.Throws<InvalidDataException>(() => TaggedBinaryFormat.Deserialize(new MemoryStream(bytes, 0, length), typeof(Graph)));
    }

    [Fact]
    public void Damaged_data_raises_nothing_but_invalid_data()
    {
        byte[] valid = Bytes(SampleGraph());
        var random = new System.Random(1234);
        for (int attempt = 0; attempt < 2000; attempt++)
        {
            byte[] damaged = (byte[])valid.Clone();
            for (int flips = random.Next(1, 4); flips > 0; flips--) damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
            try
            {
                TaggedBinaryFormat.Deserialize(new MemoryStream(damaged), typeof(Graph));
            }
            catch (InvalidDataException)
            {
                // The only failure allowed.
            }
        }
    }

    [Theory]
    [InlineData(false, 5_000)]
    [InlineData(true, 5_000)]
    [InlineData(false, TaggedBinaryWriter.MaxInlineDepth + 1)]
    public void Type_descriptions_nested_too_deeply_are_refused_as_invalid_data(bool generic, int depth)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(TaggedBinaryWriter.Magic);
            writer.Write(TaggedBinaryWriter.Version);
            writer.Write((byte)BinaryTag.Reference);
            writer.Write7BitEncodedInt(0);
            writer.Write((byte)BinaryTag.ArrayRecord);
            for (int level = 0; level < depth; level++)
            {
                writer.Write7BitEncodedInt(level);
                if (generic)
                {
                    writer.Write((byte)BinaryTypeKind.Named);
                    writer.Write(typeof(List<>).Assembly.GetName().Name!);
                    writer.Write(typeof(List<>).FullName!);
                    writer.Write7BitEncodedInt(1);
                }
                else
                {
                    writer.Write((byte)BinaryTypeKind.Array);
                }
            }
            writer.Write7BitEncodedInt(depth);
            writer.Write((byte)BinaryTypeKind.Named);
            writer.Write(typeof(int).Assembly.GetName().Name!);
            writer.Write(typeof(int).FullName!);
            writer.Write7BitEncodedInt(0);
            writer.Write7BitEncodedInt(0);
            writer.Write((byte)BinaryTag.End);
        }
        stream.Position = 0;

        var error = Assert.Throws<InvalidDataException>(() => TaggedBinaryFormat.Deserialize(stream, typeof(object)));
        Assert.Contains("nest too deeply", error.Message);
    }

    [Fact]
    public void Only_allowed_types_are_created()
    {
        byte[] bytes = Bytes(new Holder { payload = new PayloadAa { value = 3 } });

        var unreachable = Assert.Throws<InvalidDataException>(() => TaggedBinaryFormat.Deserialize(new MemoryStream(bytes), typeof(Holder)));
        Assert.Contains(typeof(PayloadAa).FullName!, unreachable.Message);
        Assert.Throws<InvalidDataException>(() => TaggedBinaryFormat.Deserialize(new MemoryStream(bytes)));
        var holder = (Holder)TaggedBinaryFormat.Deserialize(new MemoryStream(bytes), typeof(Holder).Assembly)!;
        Assert.Equal(3, ((PayloadAa)holder.payload!).value);

        Assert.Throws<InvalidDataException>(() => TaggedBinaryFormat.Deserialize(new MemoryStream(Bytes(new Node())), typeof(Holder)));
        Assert.Equal([1, 2], (List<int>)TaggedBinaryFormat.Deserialize(new MemoryStream(Bytes(new List<int> { 1, 2 })))!);
    }

    [Fact]
    public void A_type_name_changed_in_the_data_is_refused_when_not_reachable()
    {
        byte[] bytes = Bytes(new TypedHolder { item = new PayloadAa() });
        Assert.NotNull(TaggedBinaryFormat.Deserialize<TypedHolder>(new MemoryStream(bytes))!.item);

        byte[] tampered = Replace(bytes, nameof(PayloadAa), nameof(PayloadBb));

        var error = Assert.Throws<InvalidDataException>(() => TaggedBinaryFormat.Deserialize(new MemoryStream(tampered), typeof(TypedHolder)));
        Assert.Contains(nameof(PayloadBb), error.Message);
    }

    private static byte[] Replace(byte[] bytes, string from, string to)
    {
        byte[] find = Encoding.UTF8.GetBytes(from);
        int at = bytes.AsSpan().IndexOf(find);
        Assert.True(at >= 0);
        byte[] result = (byte[])bytes.Clone();
        Encoding.UTF8.GetBytes(to).CopyTo(result, at);
        return result;
    }
}
