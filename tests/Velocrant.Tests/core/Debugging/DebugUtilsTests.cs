using Quorvanta;

namespace Velocrant.Tests.Core;

public sealed class DebugUtilsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public DebugUtilsTests()
    {
        EngineLoop.Reset();
        Prefs.Load(_folder.Path);
    }

    public void Dispose()
    {
        Prefs.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void SwitchesAreFixedInThisBuild()
    {
        DebugUtils.IsGod = true;
        DebugUtils.IsTarvish = true;
        Assert.False(DebugUtils.IsGod);
        Assert.False(DebugUtils.IsTarvish);
        Assert.True(DebugUtils.IsDebug);
        Assert.False(DebugUtils.ToggleGodMode());
        Assert.False(DebugUtils.ToggleIsTarvish());
        Assert.False(DebugUtils.IsGod);
    }

    [Fact]
    public void ClearDataEmptiesThePreferenceStore()
    {
        Prefs.SetInt("coins", 5);
        Prefs.SetString("UnlockedSkins", "1,2");
        Prefs.SetFloat("speedSpeedRun", 2.5f);

        DebugUtils.ClearData();

        Assert.False(Prefs.HasKey("coins"));
        Assert.False(Prefs.HasKey("UnlockedSkins"));
        Assert.False(Prefs.HasKey("speedSpeedRun"));
    }

    [Fact]
    public void WireCubeDrawsTheTwelveEdgesOfTheBox()
    {
        DebugLines.Active.Clear();
        DebugUtils.DrawWireCube(Vector3.zero, new Vector3(2f, 2f, 2f), Color.red, 3f, false);

        Assert.Equal(12, DebugLines.Active.Count);
        Assert.All(DebugLines.Active, line =>
        {
            Assert.Equal(Color.red, line.Color);
            Assert.False(line.DepthTest);
            Assert.Equal(3.0, line.Until, 1e-6);
            Assert.All(new[] { line.Start, line.End }, p => Assert.True(MathF.Abs(p.x) == 1f && MathF.Abs(p.y) == 1f && MathF.Abs(p.z) == 1f));
            Assert.Equal(2f, Vector3.Distance(line.Start, line.End));
        });
        Assert.Equal(12, DebugLines.Active.Select(l => (l.Start, l.End)).Distinct().Count());
    }

    [Fact]
    public void ScriptingDefinesAreLoadedOnEveryCallUntilTheyExist()
    {
        Assert.Null(ScriptingDefineResource.Instance);

        var defines = DataAsset.CreateInstance<ScriptingDefineResource>();
        defines.AdMediation = true;
        Resources.Register("ScriptingDefineResource", defines);

        Assert.Same(defines, ScriptingDefineResource.Instance);
        Resources.Clear();
        Assert.Same(defines, ScriptingDefineResource.Instance);
    }
}
