using System.Text;
using System.Text.RegularExpressions;

namespace Velocrant.Engine.Tests.Persistence;

public sealed class PrefsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public PrefsTests() => Prefs.Reset();

    private string PrefsPath => _folder.File(Prefs.FileName);

    public void Dispose()
    {
        Prefs.Reset();
        _log.Dispose();
        _folder.Dispose();
    }

    public static TheoryData<object> StoredValues => new()
    {
        0, int.MinValue, int.MaxValue,
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue,
        "", "plain", "quotes \" back\\slash\nnew line", "Đã xóa pet 🐾",
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_value_comes_back_exactly_after_a_reload(object value)
    {
        Prefs.Load(_folder.Path);
        Store("key", value);
        Prefs.Save();
        Reload();

        object read = ReadLike("key", value);
        if (value is float f) Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits((float)read));
        else Assert.Equal(value, read);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_getter_of_another_kind_gives_its_default_before_and_after_a_reload()
    {
        Prefs.Load(_folder.Path);
        Prefs.SetString("text", "12");
        Prefs.SetInt("whole", 16_777_217);
        Prefs.SetFloat("real", 1.5f);

        for (int pass = 0; pass < 2; pass++)
        {
            Assert.Equal(7, Prefs.GetInt("text", 7));
            Assert.Equal(7, Prefs.GetInt("real", 7));
            Assert.Equal(2.5f, Prefs.GetFloat("whole", 2.5f));
            Assert.Equal("d", Prefs.GetString("whole", "d"));
            Assert.Equal(0, Prefs.GetInt("absent"));
            Assert.Equal("", Prefs.GetString("absent"));
            Assert.True(Prefs.HasKey("text"));
            Assert.False(Prefs.HasKey("absent"));
            Prefs.Save();
            Reload();
        }
    }

    [Fact]
    public void Deletions_are_saved()
    {
        Prefs.Load(_folder.Path);
        Prefs.SetInt("a", 1);
        Prefs.SetInt("b", 2);
        Prefs.DeleteKey("a");
        Prefs.Save();
        Reload();
        Assert.False(Prefs.HasKey("a"));
        Assert.Equal(2, Prefs.GetInt("b"));

        Prefs.DeleteAll();
        Prefs.Save();
        Reload();
        Assert.False(Prefs.HasKey("b"));
    }

    [Fact]
    public void A_null_key_is_refused_with_an_error_and_the_default()
    {
        Prefs.Load(_folder.Path);
        Prefs.SetInt(null!, 4);
        Assert.Equal(9, Prefs.GetInt(null!, 9));
        Assert.Equal(2, _log.Errors.Count);
    }

    [Fact]
    public void First_use_loads_the_file_in_the_data_folder()
    {
        string previous = Application.persistentDataPath;
        try
        {
            Application.persistentDataPath = _folder.Path;
            File.WriteAllText(PrefsPath, """{ "coins": { "int": 5 }, "speed": { "float": 2.5 }, "name": { "string": "Ann" } }""");

            Assert.Equal(5, Prefs.GetInt("coins"));
            Assert.Equal(2.5f, Prefs.GetFloat("speed"));
            Assert.Equal("Ann", Prefs.GetString("name"));
            Assert.Equal(_folder.Path, Prefs.Folder);
        }
        finally
        {
            Application.persistentDataPath = previous;
        }
    }

    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "cut short", Encoding.UTF8.GetBytes("""{ "coins": { "int": 1""") },
        { "garbage bytes", [0x00, 0xFF, 0x13, 0x37, 0x80, 0xC3, 0x28] },
        { "an array", Encoding.UTF8.GetBytes("[1, 2]") },
        { "an empty file", [] },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_kept_aside_logged_and_defaults_are_used(string _, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);

        Prefs.Load(_folder.Path);

        Assert.Equal(0, Prefs.GetInt("coins"));
        string error = Assert.Single(_log.Errors);
        Assert.Contains("is unreadable", error);
        Assert.Contains("starting from defaults", error);
        string aside = Assert.Single(Directory.GetFiles(_folder.Path, Prefs.FileName + ".corrupt-*"));
        Assert.Matches(new Regex(@"prefs\.json\.corrupt-\d{8}T\d{6}Z$"), aside);
        Assert.Contains(Path.GetFileName(aside), error);
        Assert.Equal(content, File.ReadAllBytes(aside));

        Prefs.SetInt("coins", 9);
        Prefs.Save();
        Reload();
        Assert.Equal(9, Prefs.GetInt("coins"));
        Assert.Single(_log.Errors);
        Assert.True(File.Exists(aside));
    }

    public static TheoryData<string, string> UnreadableEntries => new()
    {
        { """{ "int": 3000000000 }""", "3000000000 is not a valid finite int" },
        { """{ "int": 12.5 }""", "12.5 is not a valid finite int" },
        { """{ "int": "12" }""", "is not a valid finite int" },
        { """{ "bool": true }""", "\"bool\" is not a kind of value" },
        { """{ "float": "NaN" }""", "is not a valid finite float" },
        { """{ "float": "-Infinity" }""", "is not a valid finite float" },
        { """{ "float": 3.5e38 }""", "is not a valid finite float" },
        { """{ "int": 1, "float": 2 }""", "not an object with one kind member" },
        { "[1]", "not an object with one kind member" },
    };

    [Theory]
    [MemberData(nameof(UnreadableEntries))]
    public void An_unreadable_entry_costs_only_itself_and_is_kept_in_a_side_file(string entry, string why)
    {
        File.WriteAllText(PrefsPath, $$"""{ "Coins": { "int": 500 }, "Bad": {{entry}}, "Speed": { "float": 2.5 }, "Pets": { "string": "{}" } }""");

        Prefs.Load(_folder.Path);

        Assert.Equal(500, Prefs.GetInt("Coins"));
        Assert.Equal(2.5f, Prefs.GetFloat("Speed"));
        Assert.Equal("{}", Prefs.GetString("Pets"));
        Assert.False(Prefs.HasKey("Bad"));
        string error = Assert.Single(_log.Errors);
        Assert.Contains("\"Bad\"", error);
        Assert.Contains(why, error);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
        string aside = Assert.Single(Directory.GetFiles(_folder.Path, Prefs.FileName + ".unreadable-*"));
        Assert.Contains(Path.GetFileName(aside), error);
        using (var kept = System.Text.Json.JsonDocument.Parse(File.ReadAllText(aside)))
            Assert.Equal(System.Text.Json.JsonDocument.Parse(entry).RootElement.GetRawText(), kept.RootElement.GetProperty("Bad").GetRawText());

        Prefs.SetInt("Coins", 501);
        Prefs.Save();
        Reload();
        Assert.Equal(501, Prefs.GetInt("Coins"));
        Assert.Equal(2.5f, Prefs.GetFloat("Speed"));
        Assert.Single(_log.Errors);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_float_is_refused_and_the_stored_value_stays(float value)
    {
        Prefs.Load(_folder.Path);
        Prefs.SetFloat("points", 31.5f);

        for (int tick = 0; tick < 3; tick++) Prefs.SetFloat("points", value);
        Prefs.SetFloat("fresh", value);
        Prefs.Save();
        Reload();

        Assert.Equal(31.5f, Prefs.GetFloat("points"));
        Assert.False(Prefs.HasKey("fresh"));
        Assert.Equal(2, _log.Errors.Count);
        Assert.All(_log.Errors, e => Assert.Contains("is not a finite number", e));
    }

    [Fact]
    public void A_number_stored_as_the_other_kind_converts_when_exact_and_is_left_alone_otherwise()
    {
        File.WriteAllText(PrefsPath, """{ "Coins": { "float": 500 }, "Half": { "float": 12.5 }, "Huge": { "float": 3e9 }, "Level": { "int": 3 } }""");
        Prefs.Load(_folder.Path);

        Assert.Equal(500, Prefs.GetInt("Coins"));
        Assert.Equal(3f, Prefs.GetFloat("Level"));
        Assert.Equal(0, Prefs.GetInt("Half"));
        Assert.Equal(0, Prefs.GetInt("Huge"));
        Assert.Equal(0, Prefs.GetInt("Half"));
        Assert.Equal(2, _log.Errors.Count);
        Assert.Contains("\"Half\" holds the float 12.5, which is no int", _log.Errors[0]);

        Prefs.SetInt("Coins", Prefs.GetInt("Coins") + 1);
        Prefs.Save();
        Reload();
        Assert.Equal(501, Prefs.GetInt("Coins"));
        Assert.Equal(12.5f, Prefs.GetFloat("Half"));
        Assert.Equal(3e9f, Prefs.GetFloat("Huge"));
    }

    [Fact]
    public void A_text_too_long_for_the_file_is_refused_when_set_and_the_rest_keeps_saving()
    {
        Prefs.Load(_folder.Path);
        Prefs.SetString("note", "kept");

        Prefs.SetString("note", new string('x', 166_666_667));
        Prefs.SetInt("coins", 7);
        Prefs.Save();
        Reload();

        Assert.Equal("kept", Prefs.GetString("note"));
        Assert.Equal(7, Prefs.GetInt("coins"));
        Assert.Contains("is longer than", Assert.Single(_log.Errors));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void A_linked_preference_file_is_saved_through_its_link()
    {
        using var elsewhere = new TempFolder();
        string target = elsewhere.File("real-prefs.json");
        File.WriteAllText(target, """{ "coins": { "int": 1 } }""");
        File.CreateSymbolicLink(PrefsPath, target);

        Prefs.Load(_folder.Path);
        Assert.Equal(1, Prefs.GetInt("coins"));
        Prefs.SetInt("coins", 2);
        Prefs.Save();

        Assert.Equal(target, new FileInfo(PrefsPath).LinkTarget);
        Assert.Contains("\"int\": 2", File.ReadAllText(target));
        Assert.Empty(Directory.GetFiles(elsewhere.Path, "*.tmp"));
        Reload();
        Assert.Equal(2, Prefs.GetInt("coins"));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_save_that_fails_keeps_the_old_file_whole_and_is_tried_again_later()
    {
        File.WriteAllText(PrefsPath, """{ "coins": { "int": 1 } }""");
        byte[] before = File.ReadAllBytes(PrefsPath);
        Prefs.Load(_folder.Path);
        // A folder where the temporary file goes makes every write fail.
        Directory.CreateDirectory(PrefsPath + ".tmp");

        Prefs.SetInt("coins", 2);
        Prefs.Save();

        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.Contains("could not be saved", Assert.Single(_log.Errors));
        Directory.Delete(PrefsPath + ".tmp");
        Assert.True(SpinWait.SpinUntil(() => FileHoldsCoins(2), TimeSpan.FromSeconds(30)), "the save is retried without a new change");
    }

    [NotRootFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_file_that_may_not_be_read_is_left_in_place_and_not_saved_over()
    {
        File.WriteAllText(PrefsPath, """{ "coins": { "int": 1 } }""");
        File.SetUnixFileMode(PrefsPath, UnixFileMode.None);
        try
        {
            Prefs.Load(_folder.Path);
            Prefs.SetInt("coins", 2);
            Prefs.Save();

            Assert.Contains("may not be read", Assert.Single(_log.Errors));
            Assert.Single(Directory.GetFiles(_folder.Path));
        }
        finally
        {
            File.SetUnixFileMode(PrefsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        Assert.Contains("\"int\": 1", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void A_temporary_file_left_by_an_interrupted_save_is_ignored_and_removed()
    {
        File.WriteAllText(PrefsPath, """{ "coins": { "int": 1 } }""");
        string temp = PrefsPath + ".tmp";
        File.WriteAllText(temp, """{ "coins": { "int": 2 } }""");

        Prefs.Load(_folder.Path);

        Assert.Equal(1, Prefs.GetInt("coins"));
        Assert.False(File.Exists(temp));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void Changes_reach_the_file_without_an_explicit_save()
    {
        Prefs.Load(_folder.Path);

        Prefs.SetInt("coins", 4);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(PrefsPath), TimeSpan.FromSeconds(30)));
        Prefs.SetInt("coins", 5);
        Assert.True(SpinWait.SpinUntil(() => FileHoldsCoins(5), TimeSpan.FromSeconds(30)));

        Reload();
        Assert.Equal(5, Prefs.GetInt("coins"));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void Saves_from_many_threads_do_not_interleave()
    {
        Prefs.Load(_folder.Path);

        Parallel.For(0, 8, thread =>
        {
            for (int i = 0; i <= 40; i++)
            {
                Prefs.SetInt($"thread{thread}", i);
                Prefs.Save();
            }
        });
        Prefs.Save();
        Reload();

        Assert.Empty(_log.Errors);
        for (int thread = 0; thread < 8; thread++) Assert.Equal(40, Prefs.GetInt($"thread{thread}"));
    }

    private bool FileHoldsCoins(int expected)
    {
        try
        {
            return File.ReadAllText(PrefsPath).Contains($"\"int\": {expected}");
        }
        catch (IOException)
        {
            return false;
        }
    }

    private void Reload()
    {
        Prefs.Reset();
        Prefs.Load(_folder.Path);
    }

    private static void Store(string key, object value)
    {
        switch (value)
        {
            case int i: Prefs.SetInt(key, i); break;
            case float f: Prefs.SetFloat(key, f); break;
            case string s: Prefs.SetString(key, s); break;
        }
    }

    /// <summary>Reads with a default that differs from the stored value, so a miss shows.</summary>
    private static object ReadLike(string key, object sample) => sample switch
    {
        int i => Prefs.GetInt(key, i == 1 ? 2 : 1),
        float => Prefs.GetFloat(key, 12345f),
        _ => Prefs.GetString(key, "<missing>"),
    };
}
