using Quorvanta;

namespace Velocrant.Tests.Util;

public class CanvasGroupFeatureValueTests
{
    private readonly CanvasGroup _group;

    public CanvasGroupFeatureValueTests()
    {
        EngineLoop.Reset();
        _group = new GameObject("group").AddComponent<CanvasGroup>();
        _group.alpha = 0.25f;
        _group.interactable = true;
        _group.blocksRaycasts = false;
        _group.ignoreParentGroups = true;
    }

    [Theory]
    [InlineData(CanvasGroupFeature.Alpha, 0.25f)]
    [InlineData(CanvasGroupFeature.Interactable, 1f)]
    [InlineData(CanvasGroupFeature.BlockRaycasts, 0f)]
    [InlineData(CanvasGroupFeature.IgnoreParentGroups, 1f)]
    [InlineData(CanvasGroupFeature.Alpha | CanvasGroupFeature.Interactable, -1f)]
    [InlineData((CanvasGroupFeature)0, -1f)]
    public void GetValueReadsOneFeatureOnly(CanvasGroupFeature e, float expected) => Assert.Equal(expected, e.GetValue(_group));

    [Fact]
    public void WithoutAGroupNothingIsReadOrWritten()
    {
        Assert.Equal(-1f, CanvasGroupFeature.Alpha.GetValue(null));
        CanvasGroupFeature.Alpha.SetValue(null, 1f);
        EngineObject.DestroyImmediate(_group);
        Assert.Equal(-1f, CanvasGroupFeature.Alpha.GetValue(_group));
    }

    [Theory]
    [InlineData(CanvasGroupFeature.BlockRaycasts, 1f, true)]
    [InlineData(CanvasGroupFeature.BlockRaycasts, 0.99f, false)]
    [InlineData(CanvasGroupFeature.Interactable, 0.5f, false)]
    public void SetValueTurnsASwitchOnFromOne(CanvasGroupFeature e, float f, bool on)
    {
        e.SetValue(_group, f);
        Assert.Equal(on ? 1f : 0f, e.GetValue(_group));
    }

    [Fact]
    public void SetValueIgnoresACombination()
    {
        (CanvasGroupFeature.Alpha | CanvasGroupFeature.BlockRaycasts).SetValue(_group, 1f);
        Assert.Equal(0.25f, _group.alpha);
        Assert.False(_group.blocksRaycasts);
    }

    [Theory]
    [InlineData(0.5f, 1f, false)]
    [InlineData(1f, 1f, true)]
    [InlineData(0.5f, 0.3f, true)]
    public void SetValuesGivesAlphaTheValueAndSwitchesTheThreshold(float f, float threshold, bool interactable)
    {
        (CanvasGroupFeature.Alpha | CanvasGroupFeature.Interactable).SetValues(_group, f, threshold);
        Assert.Equal(f, _group.alpha);
        Assert.Equal(interactable, _group.interactable);
        Assert.True(_group.ignoreParentGroups);
    }
}
