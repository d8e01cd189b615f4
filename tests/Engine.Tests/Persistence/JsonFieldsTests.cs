namespace Velocrant.Engine.Tests.Persistence;

public sealed class JsonFieldsTests
{
    public enum Mode
    {
        Slow = 1,
        Fast = 2,
    }

    /// <summary>Like an engine value type: a plain struct of public floats, without the serializable mark.</summary>
    public struct Point
    {
        public float x;
        public float y;
        public float z;
    }

    [Serializable]
    public class Item
    {
        public int id;
    }

    public class Unmarked
    {
        public int value = 1;
    }

    [Serializable]
    public class BaseRecord
    {
        public int baseValue = 1;
        [EditorField] private string hidden = "h";

        public string Hidden => hidden;
    }

    [Serializable]
    public class Sample : BaseRecord
    {
        public string name = "n";
        public float speed = 1.5f;
        public Mode mode = Mode.Fast;
        public Point point = new() { x = 1, y = 2, z = 3 };
        public List<Item> items = [new Item { id = 7 }];
        public int[] counts = [1, 2];
        public Item? single;
        public string? missing;
        [NonSerialized] public int skipped = 8;
        public readonly int fixedValue = 9;
        public Dictionary<string, int> map = [];
        public Unmarked unmarked = new();
        private int _private = 6;

        public int Property { get; set; } = 5;

        public int Private => _private;
    }

    [Serializable]
    public class Link
    {
        public Link? next;
    }

    [Serializable]
    public class Numbers
    {
        public float single;
        public double real;
    }

    private const string SampleJson =
        """{"baseValue":1,"hidden":"h","name":"n","speed":1.5,"mode":2,"point":{"x":1,"y":2,"z":3},"items":[{"id":7}],"counts":[1,2],"single":{},"missing":""}""";

    [Fact]
    public void Writes_public_and_editor_fields_base_first_in_declaration_order_without_nulls()
    {
        Assert.Equal(SampleJson, JsonFields.ToJson(new Sample()));

        Sample copy = JsonFields.FromJson<Sample>(SampleJson)!;
        Assert.NotNull(copy.single);
        Assert.Equal("", copy.missing);
    }

    [Fact]
    public void Pretty_and_compact_texts_read_back_to_the_same_object()
    {
        var original = new Sample { name = "Đã xóa \"pet\"", mode = Mode.Slow, counts = [], items = [new Item { id = 1 }, new Item { id = 2 }], single = new Item { id = 3 } };

        string pretty = JsonFields.ToJson(original, prettyPrint: true);
        Sample copy = JsonFields.FromJson<Sample>(pretty)!;

        Assert.Contains("\n", pretty);
        Assert.Equal(JsonFields.ToJson(original), JsonFields.ToJson(copy));
    }

    [Fact]
    public void Reading_leaves_fields_absent_from_the_text_alone()
    {
        Sample created = JsonFields.FromJson<Sample>("""{"name":"x","point":{"y":7}}""")!;
        Assert.Equal(("x", 1.5f, 7), (created.name, created.speed, created.items[0].id));
        Assert.Equal(new Point { x = 1, y = 7, z = 3 }, created.point);

        var target = new Sample { name = "keep", speed = 9f };
        JsonFields.FromJsonOverwrite("""{"speed":2.5,"hidden":"set","skipped":1,"Property":1,"unknown":[1]}""", target);
        Assert.Equal(("keep", 2.5f, "set"), (target.name, target.speed, target.Hidden));
        Assert.Equal((8, 5), (target.skipped, target.Property));
    }

    public static TheoryData<float, double> EdgeNumbers => new()
    {
        { 0.1f, 0.1 },
        { float.Epsilon, double.Epsilon },
        { float.MaxValue, 1e300 },
        { float.NaN, double.NaN },
        { float.PositiveInfinity, double.NegativeInfinity },
    };

    [Theory]
    [MemberData(nameof(EdgeNumbers))]
    public void Floating_point_values_come_back_exactly(float single, double real)
    {
        string json = JsonFields.ToJson(new Numbers { single = single, real = real });
        Numbers copy = JsonFields.FromJson<Numbers>(json)!;
        Assert.Equal(BitConverter.SingleToInt32Bits(single), BitConverter.SingleToInt32Bits(copy.single));
        Assert.Equal(BitConverter.DoubleToInt64Bits(real), BitConverter.DoubleToInt64Bits(copy.real));
    }

    [Fact]
    public void Arrays_go_through_an_items_wrapper()
    {
        string json = JsonFields.ArrayToJson(new[] { new Item { id = 1 }, new Item { id = 2 } });

        Assert.Equal("""{"Items":[{"id":1},{"id":2}]}""", json);
        Assert.Equal([1, 2], JsonFields.ArrayFromJson<Item>(json).Select(i => i.id));
        Assert.Equal([3, 4], JsonFields.ArrayFromJson<int>("""{"Items":[3,4]}"""));
        Assert.Empty(JsonFields.ArrayFromJson<int>("{}"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1, 2]")]
    [InlineData("""{"speed": "fast"}""")]
    [InlineData("""{"counts": [1.5]}""")]
    [InlineData("""{"baseValue": 3000000000}""")]
    [InlineData("""{"mode": "Medium"}""")]
    [InlineData("""{"items": {"id": 1}}""")]
    public void Malformed_or_unfitting_json_throws_an_argument_exception(string json)
    {
        Assert.Throws<ArgumentException>(() => JsonFields.FromJson<Sample>(json));
    }

    [Fact]
    public void The_top_level_must_be_an_object_of_the_program()
    {
        Assert.Throws<ArgumentException>(() => JsonFields.ToJson(new[] { 1, 2 }));
        Assert.Throws<ArgumentException>(() => JsonFields.ToJson(new List<int>()));
        Assert.Throws<ArgumentException>(() => JsonFields.ToJson(42));
        Assert.Throws<ArgumentException>(() => JsonFields.FromJson<string>("\"a\""));
        Assert.Equal("null", JsonFields.ToJson(null));
        Assert.Null(JsonFields.FromJson<Sample>("null"));
    }

    [Fact]
    public void A_reference_cycle_is_refused_rather_than_written_forever()
    {
        var link = new Link();
        link.next = link;

        var error = Assert.Throws<ArgumentException>(() => JsonFields.ToJson(link));
        Assert.Contains("cycle", error.Message);
        Assert.Equal("""{"next":{"next":{}}}""", JsonFields.ToJson(new Link { next = new Link() }));
    }

    /// <summary>Stores only its side; the area is derived again after reading.</summary>
    [Serializable]
    public class Square : ISerializationHooks
    {
        [EditorField] private float _side;

        public float Side { get; set; }
        public float Area { get; private set; }
        public int Writes { get; private set; }

        public void OnBeforeSerialize()
        {
            _side = Side;
            Writes++;
        }

        public void OnAfterDeserialize()
        {
            Side = _side;
            Area = _side * _side;
        }
    }

    [Serializable]
    public class Holder
    {
        public Square square = new();
    }

    [Fact]
    public void Hooks_fill_stored_fields_before_writing_and_derive_the_rest_after_reading()
    {
        var holder = new Holder { square = { Side = 3f } };
        string json = JsonFields.ToJson(holder);
        Assert.Equal("""{"square":{"_side":3}}""", json);
        Assert.Equal(1, holder.square.Writes);

        Holder read = JsonFields.FromJson<Holder>(json)!;
        Assert.Equal((3f, 9f), (read.square.Side, read.square.Area));

        var target = new Square();
        JsonFields.FromJsonOverwrite("""{"_side":2}""", target);
        Assert.Equal(4f, target.Area);
    }
}
