using Quorvanta;
using Store = Velocrant.Engine.Prefs;

namespace Velocrant.Tests.Core.PrefWrappers;

public sealed class PrefWrapperTests : IDisposable
{
    private readonly PrefsFolder _store = new();

    public void Dispose() => _store.Dispose();

    [Fact]
    public void ACachedPrefReadsZeroUntilLoadedThenTheDefault()
    {
        var pref = new CachedPrefInt("coins", 5);
        Assert.Equal(0, pref.Value);
        pref.Load();
        Assert.Equal(5, pref.Value);
        Store.SetInt("coins", 12);
        Assert.Equal(5, (int)pref); // memory only until the next Load
        pref.Load();
        Assert.Equal(12, (int)pref);
        Assert.Equal("coins", pref.PrefKey);
        Assert.True(pref.HasKey());
    }

    [Fact]
    public void SaveWritesOnlyOnceAssignedOrWhenAlwaysSaved()
    {
        var pref = new CachedPrefFloat("speed", 2.5f);
        pref.Load();
        pref.Save();
        Assert.False(Store.HasKey("speed"));

        Assert.Same(pref, pref.SetAlwaysSaved());
        pref.Save();
        Assert.Equal(2.5f, Store.GetFloat("speed"));

        var name = new CachedPrefString("name");
        name.Value = "Ann";
        Store.SetString("name", "Bob");
        name.Save();
        Assert.Equal("Ann", Store.GetString("name"));
        name.Load();
        Store.SetString("name", "Cy");
        name.Save(); // assigned once: every later save writes
        Assert.Equal("Ann", Store.GetString("name"));
    }

    [Theory]
    [InlineData(null, true, true)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(7, false, true)]
    [InlineData(-3, true, false)]
    public void ACachedBoolIsTrueOnlyForAPositiveStoredInt(int? stored, bool def, bool expected)
    {
        if (stored is int value) Store.SetInt("flag", value);
        var pref = new CachedPrefBool("flag", def);
        pref.Load();
        Assert.Equal(expected, pref.Value);
        pref.Value = !expected;
        pref.Save();
        Assert.Equal(expected ? 0 : 1, Store.GetInt("flag"));
    }

    [Fact]
    public void AnEventedPrefGoesToTheStoreEveryTimeAndAnnouncesEveryAssignment()
    {
        int changes = 0;
        var pref = new EventedPrefInt("level", 1);
        pref.OnValueChanged += () => changes++;
        Assert.Equal(1, pref.Value);
        Assert.False(pref.HasKey());

        pref.Value = 3;
        pref.Value = 3;
        Assert.Equal((3, 2), (Store.GetInt("level"), changes));
        Store.SetInt("level", 8);
        Assert.Equal(8, (int)pref);

        var flag = new EventedPrefBool("muted", true);
        Assert.True(flag.Value);
        flag.Value = false;
        Assert.Equal(0, Store.GetInt("muted"));
        var text = new EventedPrefString("title");
        Assert.Null(text.Value);
        text.Value = "hi";
        Assert.Equal("hi", Store.GetString("title"));
        var ratio = new EventedPrefFloat("ratio", 0.5f);
        ratio.Value = 0.25f;
        Assert.Equal(0.25f, ratio.Value);
    }
}
