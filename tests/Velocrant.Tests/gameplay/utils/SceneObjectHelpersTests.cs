namespace Velocrant.Tests.Gameplay.Utils;

public sealed class SceneObjectHelpersTests : GameplayTest
{
    [Fact]
    public void DestroyingAllChildrenIsImmediateWhileClearingWaitsForTheFrameEnd()
    {
        GameObject destroyed = Parent("Destroyed"), cleared = Parent("Cleared");
        destroyed.DestroyAllChildren();
        SceneObjectUtils.ClearAllChild(cleared.transform);

        Assert.Equal(0, destroyed.transform.childCount);
        Assert.Equal(3, cleared.transform.childCount);
        EngineLoop.RunFrames(1);
        Assert.Equal(0, cleared.transform.childCount);
    }

    private static GameObject Parent(string name)
    {
        var parent = new GameObject(name);
        for (int i = 0; i < 3; i++) StageFixture.Child(parent, name + i);
        return parent;
    }
}
