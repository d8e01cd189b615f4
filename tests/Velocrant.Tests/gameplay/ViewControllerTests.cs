using _Velocrant.Scripts.Map;
using _Velocrant.Scripts.UI;

namespace Velocrant.Tests.Gameplay;

public sealed class ViewControllerTests : GameplayTest
{
    [Fact]
    public void EnablingFillsUnsetFieldsFromUnderItsRootAndKeepsSetOnes()
    {
        var root = new GameObject("Stage");
        ViewController locator = root.AddComponent<ViewController>();
        locator.enabled = false;
        CheckpointController first = StageFixture.Child(root, "A").AddComponent<CheckpointController>();
        StageFixture.Child(root, "B").AddComponent<CheckpointController>();
        GameObject deep = StageFixture.Child(StageFixture.Child(root, "HUD"), "Inner");
        UIControllerView hud = deep.AddComponent<UIControllerView>();
        GameObject hidden = StageFixture.Child(root, "Hidden");
        hidden.AddComponent<MapControllerView>();
        hidden.SetActive(false);
        new GameObject("Elsewhere").AddComponent<SecretController>();
        var chosen = new GameObject("Chosen").AddComponent<PopupManager>();
        locator.popupManager = chosen;

        locator.enabled = true;

        Assert.Same(root.GetComponent<GamePlayView>(), locator.gamePlayView);
        Assert.Same(first, locator.checkpointController);
        Assert.Same(hud, locator.uiControllerView);
        Assert.Null(locator.mapControllerView);
        Assert.Null(locator.secretController);
        Assert.Same(chosen, locator.popupManager);
    }

    [Fact]
    public void AFieldWhoseServiceWasDestroyedIsFilledAgainOnTheNextEnable()
    {
        var root = new GameObject("Stage");
        ViewController locator = root.AddComponent<ViewController>();
        TutorialTraining first = StageFixture.Child(root, "T1").AddComponent<TutorialTraining>();
        locator.enabled = false;
        locator.enabled = true;
        Assert.Same(first, locator.tutorialTraining);

        EngineObject.DestroyImmediate(first.gameObject);
        TutorialTraining second = StageFixture.Child(root, "T2").AddComponent<TutorialTraining>();
        locator.enabled = false;
        locator.enabled = true;
        Assert.Same(second, locator.tutorialTraining);
    }

    [Fact]
    public void TheStageIsFoundBeforeItsControllersAreBuilt()
    {
        GamePlayView stage = new StageFixture().Build();
        ViewController locator = ViewController.Instance!;

        Assert.Same(stage.transform, locator.transform);
        Assert.NotNull(locator.playerControllerView);
        Assert.NotNull(locator.mapControllerView);
        Assert.Same(stage.Data.PlayerController, locator.playerControllerView!.Data);
        Assert.Same(stage.Data.MapController, locator.mapControllerView!.Data);
    }
}
