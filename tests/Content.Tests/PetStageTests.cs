using _Velocrant.Scripts;

namespace Velocrant.Content.Tests;

/// <summary>Pets on the SpeedRun stage, played headless from scene 0: the egg panel, its reveal and pets beside the player.</summary>
public sealed class PetStageTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void TheStageSellsFourEggsOfFiveRaritiesWhoseRatesMakeAHundred()
    {
        PlayToStage();
        PetDatabase database = PetManager.Instance!.petDatabase!;
        Assert.Equal(Enum.GetValues<EggType>(), database.eggConfigs.Select(e => e.eggType));
        float[] previous = new float[5];
        foreach (EggConfig egg in database.eggConfigs)
        {
            List<PetData> kinds = egg.petDropRates.Select(d => d.petData!).ToList();
            Assert.Equal(Enum.GetValues<PetRarity>(), kinds.Select(k => k.rarity));
            Assert.Equal(100f, egg.petDropRates.Sum(d => d.dropRate), 3);
            Assert.Equal(kinds.Select(k => k.baseBoost).Order(), kinds.Select(k => k.baseBoost));
            Assert.All(kinds, k => Assert.True(k.baseBoost > previous[(int)k.rarity], "each rarity's boost rises from egg to egg"));
            previous = kinds.Select(k => k.baseBoost).ToArray();
            Assert.All(kinds, k => Assert.True(k.petPrefab != null && k.icon != null && k.eggType == egg.eggType));
        }
        Assert.Equal(database.allPets.Count, database.allPets.Select(p => p.petId).Distinct().Count());
        Assert.Equal([20f, 40f, 60f, 80f, 100f], database.fuseSuccessRates.Select(r => r.successRate));
        Assert.NotNull(GameManager.Instance!.PoolBossManager!.CagepetPrefab);
    }

    [Fact]
    public void ActivePetsSpawnBesideThePlayerAndWalkAfterItsFollowPoints()
    {
        PlayToStage();
        PetManager manager = PetManager.Instance!;
        PlayerView player = Assert.Single(EngineObject.FindObjectsOfType<PlayerView>());
        List<Pet> pets = Enumerable.Range(0, 3).Select(_ => manager.OpenEgg(EggType.Egg2)!).ToList();
        pets.ForEach(p => Assert.True(manager.ActivatePet(p)));

        // The debug cheat keeps the set speed while running trains the points.
        GameManager.Instance!.SetHack(true);
        player.HackSpeed(8f);
        SimulatedInput.Press(KeyCode.W);
        EngineLoop.RunFrames(200, Time.fixedDeltaTime);
        SimulatedInput.Release(KeyCode.W);
        EngineLoop.RunFrames(120, Time.fixedDeltaTime);

        for (int i = 0; i < 3; i++)
        {
            Transform pet = manager.spawnedPets[pets[i].instanceId].transform;
            Vector3 point = player.GetPointFollow(i)!.position;
            Assert.True(new Vector2(pet.position.x - point.x, pet.position.z - point.z).magnitude < 0.1f, $"pet {i} stands on its point");
        }
        Assert.True(player.transform.position.z > 2f, "the player ran ahead: " + player.transform.position);
    }

    [Fact]
    public void BuyingAnEggWithCoinsHatchesItAndTheRevealFramesTheCageThenThePetThenEnds()
    {
        PlayToStage();
        PlayerProfile profile = Profile();
        EggPanel panel = ViewController.Instance!.popupManager!.eggPanel!;
        PetCameraController petCamera = ViewController.Instance.cameraUIPet!;
        var offer = new EggGateData { eggType = EggType.Egg1, currencyType = CurrencyType.Coins, Cost = 100, PerAds = 1 };

        panel.Init(offer);
        Assert.True(panel.IsVisible());
        Assert.Equal("100", panel.costText!.text);
        Assert.Equal("0/1 Ads", panel.txtWatchCount!.text);
        Assert.Equal(["50%", "30%", "12%", "6%", "2%"], panel.listEgg.Select(row => row.txtValue!.text));

        panel.btnBuy!.onClick.Invoke();
        Assert.Empty(PetManager.Instance!.ownedPets);
        Assert.Equal("Not enough coins", panel.txtNotify!.text!.text);

        profile.AddCoin(150);
        panel.btnBuy.onClick.Invoke();
        Assert.Equal(50, profile.Coins);
        Pet pet = Assert.Single(PetManager.Instance.ownedPets);
        Assert.False(panel.content!.activeSelf);
        Assert.True(panel.eggImage!.gameObject.activeSelf && panel.fx!.activeSelf);

        Transform lens = petCamera.cameraUIPet!.transform;
        Assert.True(lens.gameObject.activeSelf);
        Assert.Equal(new Vector3(0, 2, -5), lens.position);
        Assert.True(Vector3.Distance(Vector3.zero, lens.position + lens.forward * lens.position.magnitude) < 1e-3f, "the camera looks at the cage");

        RunSeconds(1.2f);
        Transform shown = Assert.Single(panel.eggImage.transform.Cast<Transform>());
        Assert.True(shown.position.magnitude < 1e-3f, $"the pet stands at the origin, not {shown.position}");
        Assert.True(lens.gameObject.activeSelf);
        Assert.NotEqual(Quaternion.identity, shown.localRotation);

        RunSeconds(1.5f);
        Assert.False(lens.gameObject.activeSelf);
        Assert.True(panel.content.activeSelf && panel.IsVisible());
        Assert.False(panel.eggImage.gameObject.activeSelf);
        Assert.Empty(panel.eggImage.transform.Cast<Transform>());
        Assert.Contains($"\"petId\":{pet.petData.petId}", Prefs.GetString("OwnedPets"));
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(1.2f, 0)]
    public void ClosingDuringTheRevealSwitchesThePetCameraOffAndPutsAwayTheCageAndThePet(float after, int cages)
    {
        PlayToStage();
        GameManager.Instance!.SetHack(true);
        EggPanel panel = ViewController.Instance!.popupManager!.eggPanel!;
        Transform cage = GameManager.Instance.PoolBossManager!.CagepetPrefab!.transform;
        panel.Init(new EggGateData { eggType = EggType.Egg3, currencyType = CurrencyType.Rewards, PerAds = 2 });
        panel.btnAds!.onClick.Invoke();
        RunSeconds(after);
        Assert.Equal(1 - cages, panel.eggImage!.transform.childCount);

        panel.btnClose!.onClick.Invoke();
        EngineLoop.RunFrames(2);

        Assert.False(panel.IsVisible());
        Assert.False(ViewController.Instance.cameraUIPet!.cameraUIPet!.gameObject.activeSelf);
        Assert.Equal(0, panel.eggImage.transform.childCount);
        Assert.Equal(1, SpawnPools.ParkedCount(cage));
        Assert.Single(PetManager.Instance!.ownedPets);
        Assert.Equal(0, Prefs.GetInt("AWCSpeedRunEgg3", 0));

        panel.Init(new EggGateData { eggType = EggType.Egg3, currencyType = CurrencyType.Rewards, PerAds = 2 });
        Assert.True(panel.content!.activeSelf && !panel.eggImage.gameObject.activeSelf);
    }

    [Fact]
    public void AdvertisementsCountTowardTheEggUnderTheModeAndEggKeyAndAFailedOneCountsNothing()
    {
        PlayToStage();
        Prefs.SetInt("AWCSpeedRunEgg4", 2);
        var offer = new EggGateData { eggType = EggType.Egg4, currencyType = CurrencyType.Rewards, PerAds = 3 };
        offer.LoadAdsWatchCount();
        EggPanel panel = ViewController.Instance!.popupManager!.eggPanel!;
        panel.Init(offer);
        Assert.Equal("2/3 Ads", panel.txtWatchCount!.text);

        AdService.HeadlessOutcome = AdOutcome.Fail;
        panel.btnBuy!.onClick.Invoke();
        RunSeconds(1f);
        Assert.Equal(2, Prefs.GetInt("AWCSpeedRunEgg4", -1));
        Assert.Empty(PetManager.Instance!.ownedPets);

        Assert.Equal("Not load Ads", panel.txtNotify!.text!.text);
        AdService.HeadlessOutcome = AdOutcome.Complete;
        panel.btnAds!.onClick.Invoke();
        RunSeconds(0.5f);
        Assert.Equal(0, Prefs.GetInt("AWCSpeedRunEgg4", -1));
        Assert.Equal(EggType.Egg4, Assert.Single(PetManager.Instance.ownedPets).petData.eggType);
    }

    [Fact]
    public void TheBoostReachesTrainingAQuarterSecondAfterTheStartAndOnEveryChange()
    {
        _stage.AttachScript();
        Scenes.LoadScene(GameScenes.Start);
        for (int i = 0; i < 400 && (PetManager.Instance == null || ViewController.Instance?.playerControllerView?.IsSetupGeneric != true); i++)
            EngineLoop.RunFrames(1);
        Player player = ViewController.Instance!.playerControllerView!.Data.Player;
        Assert.Equal(0f, player.Speed._boostPet);
        RunSeconds(0.1f);
        Assert.Equal(0f, player.Speed._boostPet);
        RunSeconds(0.2f);
        Assert.Equal((1f, 1f), (player.Speed._boostPet, player.Stamina._boostPet));

        PetManager manager = PetManager.Instance!;
        Pet first = manager.OpenEgg(EggType.Egg3)!, second = manager.OpenEgg(EggType.Egg4)!;
        manager.ActivatePet(first);
        manager.ActivatePet(second);
        float total = first.currentBoost + second.currentBoost;
        Assert.Equal((total, total), (player.Speed._boostPet, player.Stamina._boostPet));

        float before = player.PlayerProfile._trainingSpeedPoints;
        player.Speed.TrainSpeed();
        Assert.Equal(10.5f * total, player.PlayerProfile._trainingSpeedPoints - before, 3);

        manager.DeactivatePet(second);
        Assert.Equal(first.currentBoost, player.Speed._boostPet);
    }

    [Fact]
    public void APetHatchedFromAnEggIsActivatedThroughTheHudsPetButtonAndTheNextTreadmillTickGainsItsBoost()
    {
        PlayToStage();
        PetManager manager = PetManager.Instance!;
        Pet pet = manager.OpenEgg(EggType.Egg2)!;
        Assert.False(pet.isActive);
        Player player = ViewController.Instance!.playerControllerView!.Data.Player;
        Transform hud = ViewController.Instance.uiControllerView!.transform;

        hud.Find("PetButton")!.GetComponent<Button>()!.Press();
        RunSeconds(0.5f);
        PetPanel panel = ViewController.Instance.popupManager!.petPanel!;
        Assert.True(panel.IsVisible());
        panel.btnEquipBestPets!.onClick.Invoke();
        RunSeconds(0.5f);
        Assert.True(pet.isActive);

        _stage.MoveTo("Treadmill");
        ViewController.Instance.uiControllerView.btnTrainSpeedBtn!.onClick.Invoke();
        float before = player.PlayerProfile._trainingSpeedPoints;
        for (int i = 0; i < 90 && player.PlayerProfile._trainingSpeedPoints == before; i++) EngineLoop.RunFrames(1);
        Assert.Equal(10.5f * pet.currentBoost, player.PlayerProfile._trainingSpeedPoints - before, 3);
    }

    [Fact]
    public void ThePetPanelListsTheStrongestFirstAndEquipsRemovesAndRefusesThroughTheManager()
    {
        PlayToStage();
        PetManager manager = PetManager.Instance!;
        PetData kind = manager.petDatabase!.GetPetById(101)!;
        List<Pet> pets = new[] { 2f, 5f, 5f }.Select((b, i) => new Pet(kind, 5000 + i, b, 0)).ToList();
        manager.ownedPets.AddRange(pets);
        PetPanel panel = ViewController.Instance!.popupManager!.petPanel!;

        panel.Init();
        Assert.True(panel.IsVisible());
        Assert.Equal([pets[1], pets[2], pets[0]], panel.listPetUI.Select(row => row.GetPet()));
        Assert.Equal(["X 5", "X 5", "X 2"], panel.listPetUI.Select(row => row.txtDesc!.text));
        Assert.False(panel.itemPetDetail!.txtboost!.gameObject.activeSelf);

        panel.btnEquip!.onClick.Invoke();
        Assert.Equal("Please select pet", panel.TextToastUI!.text!.text);

        panel.listPetUI[2].btnSelect!.onClick.Invoke();
        Assert.True(panel.listPetUI[2].IsSelected);
        Assert.Equal("2", panel.itemPetDetail.txtboost.text);
        panel.btnEquip.onClick.Invoke();
        Assert.Equal([pets[0]], manager.activePets);
        Assert.Equal([false, false, true], panel.listPetUI.Select(row => row.imgCheckmark!.gameObject.activeSelf));
        panel.btnEquip.onClick.Invoke();
        Assert.Equal("Not enough slot for pet", panel.TextToastUI.text.text);

        panel.btnEquipBestPets!.onClick.Invoke();
        Assert.Equal([pets[1], pets[2], pets[0]], manager.activePets);
        panel.btnUnequipALl!.onClick.Invoke();
        Assert.All(panel.listPetUI, row => Assert.False(row.imgCheckmark!.gameObject.activeSelf));

        panel.btnRemove!.onClick.Invoke();
        panel.btnRemove.onClick.Invoke();
        Assert.Equal([pets[1], pets[2]], manager.ownedPets);
        Assert.Equal(2, panel.listPetUI.Count);
        Assert.False(panel.itemPetDetail.txtboost.gameObject.activeSelf);
        Assert.Contains(_stage.Entries, l => l.Type == LogType.Warning && l.Text.EndsWith("không tồn tại trong danh sách!"));

        panel.btnClose!.onClick.Invoke();
        Assert.False(panel.IsVisible());
    }

    [Fact]
    public void EnteringAnEggGateShowsTheBuyButtonForItsOfferAndEndsThePetTutorialOnce()
    {
        PlayToStage();
        EggGate[] gates = EngineObject.FindObjectsOfType<EggGate>().OrderBy(g => g.eggGateData.eggType).ToArray();
        Assert.Equal(Enum.GetValues<EggType>(), gates.Select(g => g.eggGateData.eggType));
        Assert.Equal(["100", "500", "Watch Ads", "Watch Ads"], gates.Select(g => g.txtCost!.text));
        Assert.All(gates, g => Assert.True(g.eggGateData.PerAds >= 1));
        PlayerController controller = ViewController.Instance!.playerControllerView!.Data;
        Button buy = ViewController.Instance.uiControllerView!.btnBuyEggBtn!;
        Assert.False(buy.gameObject.activeSelf);
        Assert.False(controller.Player.PlayerProfile.IsPetTutorial);

        controller.UpdatePlayerPosition(gates[2].transform.position, Vector3.zero);
        EngineLoop.RunFrames(3, Time.fixedDeltaTime);

        Assert.True(buy.gameObject.activeSelf);
        Assert.True(controller.Player.PlayerProfile.IsPetTutorial);
        Assert.Equal(1, Prefs.GetInt("IPTtorial", 0));
        buy.onClick.Invoke();
        EggPanel panel = ViewController.Instance.popupManager!.eggPanel!;
        Assert.True(panel.IsVisible());
        Assert.Equal("0/2 Ads", panel.txtWatchCount!.text);

        // Walking out, not a teleport, which would end the contact without an exit.
        controller.Player.View!.transform.position = gates[2].transform.position + new Vector3(0, 0, -6);
        EngineLoop.RunFrames(3, Time.fixedDeltaTime);
        Assert.False(buy.gameObject.activeSelf);
        Assert.True(panel.IsVisible(), "leaving the gate leaves the open panel");
    }

    [Fact]
    public void AnEggThatCannotHatchTakesNoCoins()
    {
        PlayToStage();
        PlayerProfile profile = Profile();
        profile.AddCoin(600);
        PetManager.Instance!.petDatabase!.eggConfigs.RemoveAll(egg => egg.eggType == EggType.Egg2);
        EggPanel panel = ViewController.Instance!.popupManager!.eggPanel!;
        panel.Init(new EggGateData { eggType = EggType.Egg2, currencyType = CurrencyType.Coins, Cost = 500, PerAds = 1 });

        panel.btnBuy!.onClick.Invoke();

        Assert.Equal(600, profile.Coins);
        Assert.Empty(PetManager.Instance.ownedPets);
        Assert.True(panel.content!.activeSelf);
        Assert.Contains(_stage.Entries, l => l.Type == LogType.Error && l.Text.Contains("Egg2"));
    }

    private static void RunSeconds(float seconds) => EngineLoop.RunFrames((int)MathF.Ceiling(seconds * 60f));

    private static PlayerProfile Profile() => ViewController.Instance!.playerControllerView!.Data.Player.PlayerProfile;

    [Fact]
    public void EveryRarityNameOnTheEggPanelStaysInsideItsBand()
    {
        _stage.Start();
        SpeedRunStage.Frames(2);
        Transform panel = _stage.Find(Velocrant.Content.Stages.PopupsTemplate.CanvasName).Find("EggPanel")!;
        panel.gameObject.SetActive(true);
        SpeedRunStage.Frames(1);
        List<string> faults = [];
        foreach (ItemEgg tile in panel.GetComponentsInChildren<ItemEgg>(true))
        {
            Text name = tile.transform.Find("Rarity")!.GetComponent<Text>()!;
            // Clear of the pill's rounded ends, outline included.
            Rect pill = ((RectTransform)tile.transform.Find("Band")!).rect;
            float band = pill.width - pill.height / 2f;
            float width = name.lines.Max(l => l.Width) + 2f * name.GetComponent<Outline>()!.effectDistance.x;
            if (name.lines.Count != 1 || width > band) faults.Add($"{name.text}: {name.lines.Count} lines, {width:0.#} wide in a {band} band");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private void PlayToStage()
    {
        _stage.AttachScript();
        Scenes.LoadScene(GameScenes.Start);
        EngineLoop.RunFrames(240);
        Assert.Equal(GameScenes.Game, Scenes.activeScene.buildIndex);
        RunSeconds(0.5f);
    }
}
