using System.Numerics;
using System.Text.Json;

namespace Velocrant.Tests.Gameplay;

public sealed class GameServicesTests : GameplayTest
{
    private sealed class Counter : SingletonObject<Counter>
    {
        public static int Created;

        public Counter() => Thread.Sleep(20);

        protected override void OnCreated() => Interlocked.Increment(ref Created);
    }

    private sealed class Settings : SingletonDataAsset<Settings>
    {
        public int Made;

        protected override void OnCreate() => Made++;
    }

    private sealed class Boxed
    {
        public BigInteger Value { get; set; }
    }

    private static readonly JsonSerializerOptions Json = new() { Converters = { new BigIntegerConverter() } };

    [Fact]
    public async Task Eight_threads_asking_at_once_get_one_instance_created_once()
    {
        using var start = new Barrier(8);
        Task<Counter>[] askers = [.. Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
        {
            start.SignalAndWait();
            return Counter.Instance;
        }))];
        Counter[] got = await Task.WhenAll(askers);
        Assert.Single(got.Distinct());
        Assert.Same(Counter.Instance, got[0]);
        Assert.Equal(1, Counter.Created);
    }

    [Fact]
    public void The_data_asset_is_the_resource_named_after_its_type_else_one_made_once()
    {
        Settings made = Settings.Instance;
        Assert.Equal(1, made.Made);
        Assert.Same(made, Settings.Instance);
        Assert.Equal(1, made.Made);

        EngineObject.DestroyImmediate(made);
        Settings stored = DataAsset.CreateInstance<Settings>();
        Resources.Register(nameof(Settings), stored);
        try
        {
            Assert.Same(stored, Settings.Instance);
            Assert.Equal(0, stored.Made);
        }
        finally
        {
            Resources.Unregister(nameof(Settings));
        }
    }

    [Fact]
    public void The_level_is_stored_under_its_key_and_survives_a_restart()
    {
        Assert.Equal(0, LevelPrefsManager.CurrentLevel);
        LevelPrefsManager.CurrentLevel = 7;
        Prefs.Save();
        string folder = Prefs.Folder;
        Prefs.Reset();
        Prefs.Load(folder);
        Assert.Equal(7, Prefs.GetInt("current_level", 0));
        Assert.Equal(7, LevelPrefsManager.CurrentLevel);
    }

    [Fact]
    public void Big_integers_travel_as_decimal_text_and_anything_else_fails()
    {
        BigInteger big = BigInteger.Pow(2, 100);
        string json = JsonSerializer.Serialize(new Boxed { Value = big }, Json);
        Assert.Equal("{\"Value\":\"1267650600228229401496703205376\"}", json);
        Assert.Equal(big, JsonSerializer.Deserialize<Boxed>(json, Json)!.Value);
        Assert.Equal(-42, JsonSerializer.Deserialize<Boxed>("{\"Value\":\"-42\"}", Json)!.Value);

        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Boxed>("{\"Value\":\"12a\"}", Json));
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Boxed>("{\"Value\":\"\"}", Json));
        JsonException number = Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Boxed>("{\"Value\":12}", Json));
        Assert.Contains("Expected string for BigInteger in 12", number.Message);
    }
}
