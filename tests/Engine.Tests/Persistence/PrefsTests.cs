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
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.NaN, float.NegativeInfinity,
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
        Prefs.SetInt("whole", 3);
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
        { "an unknown kind", Encoding.UTF8.GetBytes("""{ "coins": { "bool": true } }""") },
        { "an int out of range", Encoding.UTF8.GetBytes("""{ "coins": { "int": 3000000000 } }""") },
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
