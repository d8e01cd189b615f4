using _Velocrant.Scripts;
using _Velocrant.Scripts.UI;
using Quorvanta;
using Varsel;

namespace Velocrant.Content.Tests;

/// <summary>
/// The game played headless from a fresh data folder the way a new player goes: the SpeedRun tile, a treadmill, a
/// bar, an egg paid for with advertisements, its pet, the first checkpoint, a trap, a bought checkpoint, then a quit
/// and a second start that finds everything where it was left.
/// </summary>
public sealed class PlaythroughTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        SimulatedInput.Clear();
        _stage.Dispose();
    }

    private Player Player => _stage.Player;

    private PlayerProfile Profile => _stage.Profile;

    private UIControllerView Hud => _stage.Locator.uiControllerView!;

    private PopupManager Popups => _stage.Locator.popupManager!;

    [Fact]
    public void ANewPlayerTrainsHatchesAPetRunsDiesRevivesBuysACheckpointAndFindsItAllAfterARestart()
    {
        _stage.Start();
        Assert.True(Popups.tutorialPanel!.IsVisible(), "a fresh profile opens with the first-play message");
        Popups.tutorialPanel.btnOK!.onClick.Invoke();
        SpeedRunStage.Frames(30);

        // A treadmill until the speed rises a level.
        Treadmill treadmill = EngineObject.FindObjectsOfType<Treadmill>().Single(t => t.GetVIPLevel() == 0);
        WalkOnto(treadmill.Position!);
        Hud.btnTrainSpeedBtn!.onClick.Invoke();
        SpeedRunStage.Frames(1);
        Assert.True(Player.Speed.IsMoveTraining);
        RunUntil(() => Profile.Speed > 1f, 400);

        // A bar until the stamina grows.
        float stamina = Player.Stamina.MaxStamina;
        SingleBar bar = EngineObject.FindObjectsOfType<SingleBar>().Single(b => b.GetVIPLevel() == 0);
        WalkOnto(bar.Position!);
        Hud.btnTrainStaminaBtn!.onClick.Invoke();
        RunUntil(() => Player.Stamina.MaxStamina > stamina, 200);
        SimulatedInput.Press(KeyCode.S);
        SpeedRunStage.Frames(30);
        SimulatedInput.Release(KeyCode.S);

        // The egg that costs two rewarded advertisements, watched from its gate's panel.
        EggGate gate = EngineObject.FindObjectsOfType<EggGate>().Single(g => g.eggGateData.eggType == EggType.Egg3);
        Player.Controller.UpdatePlayerPosition(gate.transform.position, Vector3.zero);
        SpeedRunStage.Frames(3);
        Hud.btnBuyEggBtn!.onClick.Invoke();
        EggPanel eggs = Popups.eggPanel!;
        Assert.True(eggs.IsVisible());
        for (int watched = 0; watched < 2; watched++)
        {
            RunUntil(VarselAdsSdk.IsRewardedReady, 120);
            eggs.btnAds!.onClick.Invoke();
            SpeedRunStage.Frames(5);
        }
        Pet pet = Assert.Single(PetManager.Instance!.ownedPets);
        SpeedRunStage.Frames(180);
        eggs.btnClose!.onClick.Invoke();

        // The pet switched on from the pet panel: the training gain rises by its boost.
        float boost = Player.Speed._boostPet;
        Hud.ShowPetPanel();
        PetPanel pets = Popups.petPanel!;
        pets.listPetUI.Single().btnSelect!.onClick.Invoke();
        pets.btnEquip!.onClick.Invoke();
        RunUntil(() => Player.Speed._boostPet > boost, 60);
        Assert.True(pet.isActive);
        pets.btnClose!.onClick.Invoke();

        // The first checkpoint pays its reward.
        int coins = Profile.Coins;
        _stage.MoveTo("Checkpoint1");
        // The coins land when their particles reach the counter.
        RunUntil(() => Profile.Coins == coins + 5, 180);

        // A trap kills; the revive puts the player back at the spawn.
        _stage.MoveTo("Trap");
        RunUntil(() => Player.Died.IsDead, 60);
        if (Popups.tutorialPanel.IsVisible()) Popups.tutorialPanel.btnOK!.onClick.Invoke();
        RunUntil(() => !Player.Died.IsDead, 120);
        Assert.Equal(_stage.SpawnPoint.position, _stage.View.transform.position);

        // Checkpoint 2 bought at its pad with the reward.
        _stage.MoveTo("Pad2");
        Hud.btnUnlockCheckpoint!.onClick.Invoke();
        Assert.True(_stage.Checkpoints.GetCheckpoint(2)!.IsUnlocked);
        Assert.Equal(coins, Profile.Coins);
        float speed = Profile.Speed, maxStamina = Player.Stamina.MaxStamina;

        _stage.Restart();

        Assert.Equal(speed, Profile.Speed);
        Assert.Equal(maxStamina, Player.Stamina.MaxStamina);
        Assert.Equal(coins, Profile.Coins);
        Pet kept = Assert.Single(PetManager.Instance!.ownedPets);
        Assert.Equal((pet.instanceId, true), (kept.instanceId, kept.isActive));
        Assert.Equal([0, 2], _stage.Checkpoints.GetUnlockedCheckpoints().Select(c => c.CheckpointId));
        Assert.False(Popups.tutorialPanel!.IsVisible(), "a returning player gets no first-play message");
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void ACorruptPrefsFileGarbageRemoteSettingsAndADownEventLogStillStartPlayAndSave()
    {
        File.WriteAllText(Path.Combine(_stage.Folder, Prefs.FileName), "{\"Coins\": 12, \"broken");
        File.WriteAllText(Path.Combine(_stage.Folder, RemoteSettingsService.DefaultFileName), "\u0001garbage{[}");
        VarselLog.DefaultBaseUrl = "http://127.0.0.1:9/log/v1";
        // The boot has read the folder already: the game reads it again from here on.
        Prefs.Reset();

        _stage.Start();
        _stage.MoveTo("Checkpoint1");
        SpeedRunStage.Frames(60);
        int coins = Profile.Coins;
        Assert.True(coins >= 5, "the checkpoint paid");
        Assert.Contains(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal) && l.Contains(Prefs.FileName, StringComparison.Ordinal));

        _stage.Restart();

        Assert.Equal(coins, Profile.Coins);
        Assert.NotEmpty(_stage.Checkpoints.allCheckpoints);
    }

    private void WalkOnto(Transform spot)
    {
        Player.Controller.UpdatePlayerPosition(spot.position, Vector3.zero);
        SpeedRunStage.Frames(2);
    }

    private static void RunUntil(Func<bool> done, int frames)
    {
        for (int i = 0; i < frames && !done(); i++) SpeedRunStage.Frames(1);
        Assert.True(done(), "not reached within " + frames + " frames");
    }
}
