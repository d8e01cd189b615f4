using System.Text.Json;

namespace Velocrant.Smoke.Tests;

/// <summary>
/// The real game started headless on stored data that cannot be used as it stands: it starts and plays to the stage,
/// one clear error names what was refused, and the coins and pets stored beside it are still there afterwards.
/// </summary>
public sealed class HostileDataTests : IDisposable
{
    private const string Pet = """{"instanceId":1200,"petId":101,"currentBoost":1.1,"isActive":true,"fuseLevel":0}""";
    private const string StoredPets = $$"""{"items":[{{Pet}}]}""";

    private readonly AppRun _run = new();

    public void Dispose() => _run.Dispose();

    public static TheoryData<string, string, string> Entries => new()
    {
        { "an int out of range", """ "Gems": { "int": 3000000000 } """, "Preference \"Gems\"" },
        { "a fraction as an int", """ "Gems": { "int": 12.5 } """, "Preference \"Gems\"" },
        { "an unknown kind", """ "Gems": { "bool": true } """, "Preference \"Gems\"" },
        { "NaN training points", """ "TnPSpdPointsSpeedRun": { "float": "NaN" } """, "Preference \"TnPSpdPointsSpeedRun\"" },
        { "huge training points", """ "TnPSpdPointsSpeedRun": { "float": 3.5e38 } """, "Preference \"TnPSpdPointsSpeedRun\"" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void The_game_plays_on_bad_entries_and_keeps_the_coins_and_pets(string _, string entry, string error)
    {
        WritePrefs($$""" "Coins": { "int": 500 }, "OwnedPets": { "string": {{JsonSerializer.Serialize(StoredPets)}} }, {{entry}} """);

        Play();

        Assert.Single(ErrorLines(), l => l.Contains(error));
        AssertCoinsAndPetsKept();
    }

    [Fact]
    public void One_active_pet_stored_fifty_times_boosts_the_training_once()
    {
        WritePrefs($$""" "Coins": { "int": 500 }, "OwnedPets": { "string": {{JsonSerializer.Serialize(StoredPets)}} }, "ActivePets": { "string": "{{string.Join(",", Enumerable.Repeat(1200, 50))}}" } """);

        Play();

        // About eight ticks of 10.5 points, times the pet's 1.1; fifty times the boost would give thousands.
        Assert.InRange(TrainingRun.StoredFloat(_run, TrainingRun.PointsKey)!.Value, 1f, 200f);
        AssertCoinsAndPetsKept();
    }

    [Fact]
    public void Coins_stored_as_a_float_are_read_as_the_same_coins()
    {
        WritePrefs($$""" "Coins": { "float": 500 }, "OwnedPets": { "string": {{JsonSerializer.Serialize(StoredPets)}} } """);

        Play();

        Assert.DoesNotContain(ErrorLines(), l => l.Contains("Coins"));
        AssertCoinsAndPetsKept();
    }

    [Theory]
    [InlineData("{\"items\":[{\"instanceId\":1200,\"petId\":101,\"curr", "kept under \"OwnedPets.unreadable\"")]
    [InlineData("{\"items\":[{\"instanceId\":\"a\"}," + Pet + "]}", "cannot be read")]
    [InlineData("{\"items\":[{\"instanceId\":1300,\"petId\":9999,\"currentBoost\":1}," + Pet + "]}", "(9999)")]
    public void Unreadable_pets_are_never_written_over_with_less(string pets, string error)
    {
        WritePrefs($$""" "Coins": { "int": 500 }, "OwnedPets": { "string": {{JsonSerializer.Serialize(pets)}} } """);

        Play();

        Assert.Single(ErrorLines(), l => l.Contains("Lỗi khi load owned pets") && l.Contains(error));
        using JsonDocument prefs = ReadPrefs();
        string? keptWhole = prefs.RootElement.TryGetProperty("OwnedPets.unreadable", out JsonElement aside) ? aside.GetProperty("string").GetString() : null;
        string owned = prefs.RootElement.GetProperty("OwnedPets").GetProperty("string").GetString()!;
        Assert.True(keptWhole == pets || owned.Length >= pets.Length, $"the pets were written over with less: {owned}");
    }

    public static TheoryData<string, string> BrokenLogs => new()
    {
        { "full disk", "cannot be written" },
        { "a folder", "cannot be opened" },
    };

    [Theory]
    [MemberData(nameof(BrokenLogs))]
    public void A_log_file_that_cannot_be_written_leaves_the_game_playing_and_saving(string kind, string warning)
    {
        if (kind == "full disk") File.CreateSymbolicLink(_run.PathIn("velocrant.log"), "/dev/full");
        else Directory.CreateDirectory(_run.PathIn("velocrant.log"));
        WritePrefs(""" "Coins": { "int": 500 } """);

        _run.Start(true, TrainingRun.Arguments(_run, "--frames", "600"));

        Assert.True(_run.ExitCode == 0, $"exit {_run.ExitCode}: {_run.Errors}");
        Assert.Single(_run.Errors.Split('\n'), l => l.Contains(warning) && l.Contains("standard error"));
        Assert.True(TrainingRun.StoredFloat(_run, TrainingRun.PointsKey) > 0f, "the progress was not saved");
    }

    [Theory]
    [InlineData("file")]
    [InlineData("file/below")]
    public void A_data_folder_that_cannot_be_used_ends_with_one_message_and_exit_code_4(string place)
    {
        string file = _run.PathIn("file");
        File.WriteAllText(file, "");

        _run.Start(true, "--headless", "--frames", "10", "--data-dir", _run.PathIn(place));

        Assert.Equal(4, _run.ExitCode);
        string message = Assert.Single(_run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("The data folder " + _run.PathIn(place), message);
        Assert.Equal("", File.ReadAllText(file));
    }

    private void Play()
    {
        _run.Start(true, TrainingRun.Arguments(_run, "--frames", "600"));
        Assert.True(_run.ExitCode == 0, $"exit {_run.ExitCode}: {_run.Errors}");
        Assert.Contains(TrainingRun.StageLoaded, _run.Output);
    }

    private void WritePrefs(string entries) => File.WriteAllText(_run.PathIn("prefs.json"), "{" + entries + "}");

    private JsonDocument ReadPrefs() => JsonDocument.Parse(File.ReadAllBytes(_run.PathIn("prefs.json")));

    private IEnumerable<string> ErrorLines() => _run.Errors.Split('\n').Where(l => l.StartsWith("[error]", StringComparison.Ordinal));

    private void AssertCoinsAndPetsKept()
    {
        using JsonDocument prefs = ReadPrefs();
        JsonElement coins = prefs.RootElement.GetProperty("Coins");
        Assert.Equal(500, coins.TryGetProperty("int", out JsonElement whole) ? whole.GetInt32() : coins.GetProperty("float").GetSingle());
        Assert.Contains("\"instanceId\":1200", prefs.RootElement.GetProperty("OwnedPets").GetProperty("string").GetString());
        float? points = TrainingRun.StoredFloat(_run, TrainingRun.PointsKey);
        Assert.True(points is null || float.IsFinite(points.Value), $"the training points are {points}");
    }
}
