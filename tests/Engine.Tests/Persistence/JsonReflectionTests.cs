using System.Text.Json;

namespace Velocrant.Engine.Tests.Persistence;

public sealed class JsonReflectionTests
{
    public enum Mode
    {
        Slow = 1,
        Fast = 2,
    }

    public class MessageBase
    {
        public int id = 1;
    }

    public class Message : MessageBase
    {
        public string? accessToken;
        public int platform;
        public Mode mode = Mode.Fast;
        public string[]? properties;
        [NonSerialized] public int cache = 3;

        public int Count { get; set; } = 3;
    }

    public class Config
    {
        public int upAppVersion = -1;
        public bool logEnable = true;
        public float timeStart;
        public long big;
        public double ratio;
        public string blockAdsStr = "test1,test2";
        public Mode mode = Mode.Slow;
        public float[] list = [30, 22];

        private Config()
        {
        }
    }

    [Fact]
    public void Writes_members_base_first_in_declaration_order_with_nulls_and_enums_as_numbers()
    {
        string json = JsonReflection.ToJson(new Message { platform = 4 });

        Assert.Equal("""{"id":1,"accessToken":null,"platform":4,"mode":2,"properties":null,"Count":3}""", json);
    }

    [Fact]
    public void Reading_keeps_defaults_for_absent_members_and_replaces_given_lists()
    {
        Config config = JsonReflection.FromJson<Config>("""{"list":[40], "unknown": {"a": 1}}""")!;

        Assert.Equal((-1, true, "test1,test2"), (config.upAppVersion, config.logEnable, config.blockAdsStr));
        Assert.Equal([40f], config.list);
        Assert.Null(JsonReflection.FromJson<Config>("null"));
    }

    public static TheoryData<string, object> LenientValues => new()
    {
        { """{"upAppVersion":"12"}""", 12 },
        { """{"UPAPPVERSION":12}""", 12 },
        { """{"logEnable":"false"}""", false },
        { """{"logEnable":"True"}""", true },
        { """{"logEnable":0}""", false },
        { """{"timeStart":"1.5"}""", 1.5f },
        { """{"big":"9000000000"}""", 9_000_000_000L },
        { """{"ratio":"NaN"}""", double.NaN },
        { """{"blockAdsStr":12}""", "12" },
        { """{"blockAdsStr":true}""", "true" },
        { """{"mode":"fast"}""", Mode.Fast },
        { """{"mode":"2"}""", Mode.Fast },
    };

    [Theory]
    [MemberData(nameof(LenientValues))]
    public void Reading_converts_texts_numbers_and_bools_leniently(string json, object expected)
    {
        Config config = JsonReflection.FromJson<Config>(json)!;

        object actual = expected switch
        {
            int => config.upAppVersion,
            bool => config.logEnable,
            float => config.timeStart,
            long => config.big,
            double => config.ratio,
            string => config.blockAdsStr,
            _ => config.mode,
        };
        Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData("""{"upAppVersion":"abc"}""")]
    [InlineData("""{"logEnable":"maybe"}""")]
    [InlineData("""{"mode":"Medium"}""")]
    [InlineData("""{"list":{}}""")]
    [InlineData("""{"upAppVersion":""")]
    public void Values_that_cannot_be_converted_throw_a_json_exception(string json)
    {
        Assert.ThrowsAny<JsonException>(() => JsonReflection.FromJson<Config>(json));
    }

    [Fact]
    public void Non_serialized_fields_are_neither_written_nor_read()
    {
        Message message = JsonReflection.FromJson<Message>("""{"cache":9,"accessToken":"t"}""")!;

        Assert.Equal((3, "t"), (message.cache, message.accessToken));
        Assert.DoesNotContain("cache", JsonReflection.ToJson(message));
    }
}
