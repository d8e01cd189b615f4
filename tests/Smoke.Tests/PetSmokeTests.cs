using static Velocrant.Smoke.Tests.Pixels;
using _Velocrant.Scripts;
using Velocrant.Content.Templates;

namespace Velocrant.Smoke.Tests;

/// <summary>The egg panel, a hatch reveal and pets following the player, drawn in a real window over the SpeedRun stage.</summary>
public sealed class PetSmokeTests : IDisposable
{
    private readonly SpeedRunWindow _window = new("VELOCRANT_PET_SHOT");

    public void Dispose() => _window.Dispose();

    [WindowFact]
    public void The_egg_panel_lists_a_rate_per_rarity_and_the_reveal_shows_the_hatched_pet()
    {
        _window.Open(1280, 720, "Pet smoke");
        PopupManager popups = _window.Popups;
        EggPanel panel = popups.eggPanel!;
        panel.Init(new EggGateData { eggType = EggType.Egg1, currencyType = CurrencyType.Coins, Cost = 100, PerAds = 1 });
        SpeedRunWindow.Frames(30);
        Texture2D offer = _window.Capture("egg-panel.png");
        foreach (ItemEgg row in panel.listEgg)
        {
            var icon = (RectTransform)row.imgIcon!.transform;
            Color centre = At(offer, icon, 0.5f, 0.5f);
            Color expected = Colour(PetManager.Instance!.GetEggConfig(EggType.Egg1)!.petDropRates[(int)row.petRarity].petData!);
            Assert.True(Near(centre, expected, 0.1f), $"the {row.petRarity} icon shows {centre}, not {expected}");
            int ink = Count(offer, row.txtValue!.rectTransform, c => Near(c, Ui.Ink, 0.12f));
            Assert.True(ink > 40, $"the {row.petRarity} rate shows {ink} pixels of ink");
        }
        Assert.True(Near(At(offer, (RectTransform)panel.btnBuy!.transform, 0.5f, 0.15f), Ui.Green, 0.1f), "the buy button is green");

        GameManager.Instance!.SetHack(true);
        panel.btnAds!.onClick.Invoke();
        SpeedRunWindow.Frames(80);
        Texture2D reveal = _window.Capture("egg-reveal.png");
        Pet pet = Assert.Single(PetManager.Instance!.ownedPets);
        int petPixels = Count(reveal, (RectTransform)panel.eggImage!.transform, c => Near(c, Colour(pet.petData), 0.2f));
        Assert.True(petPixels > 400, $"the reveal shows {petPixels} pixels of the pet's colour");
        SpeedRunWindow.Frames(100);
        Assert.False(panel.eggImage.gameObject.activeSelf);
    }

    [WindowFact]
    public void Three_pets_walk_beside_the_player_in_their_own_colours_and_the_pet_panel_lists_them()
    {
        _window.Open(1280, 720, "Pet smoke");
        PopupManager popups = _window.Popups;
        PetManager manager = PetManager.Instance!;
        int[] kinds = [205, 303, 404];
        foreach (int id in kinds) manager.ownedPets.Add(new Pet(manager.petDatabase!.GetPetById(id)!, id * 10, 1f, 0));
        manager.ActivateAllPets();
        Assert.Equal(3, manager.activePets.Count);

        SimulatedInput.Press(KeyCode.W);
        SpeedRunWindow.Frames(120);
        SimulatedInput.Release(KeyCode.W);
        SpeedRunWindow.Frames(60);
        Texture2D shot = _window.Capture("pets-following.png");

        Camera view = Camera.main!;
        PlayerView player = Assert.Single(EngineObject.FindObjectsOfType<PlayerView>());
        Assert.True(player.transform.position.z > 1f, "the player walked on");
        foreach (Pet pet in manager.activePets)
        {
            Transform body = manager.spawnedPets[pet.instanceId].transform;
            Vector3 screen = view.WorldToScreenPoint(body.position + Vector3.up * 0.4f);
            int near = CountAround(shot, screen, 30, c => Near(c, Colour(pet.petData), 0.25f));
            Assert.True(near > 30, $"pet {pet.petData.petId} at {screen} shows {near} pixels of its colour");
        }

        PetPanel panel = popups.petPanel!;
        panel.Init();
        SpeedRunWindow.Frames(30);
        panel.listPetUI[0].btnSelect!.onClick.Invoke();
        SpeedRunWindow.Frames(2);
        Texture2D list = _window.Capture("pet-panel.png");
        foreach (ItemPetUI row in panel.listPetUI)
        {
            Color icon = At(list, (RectTransform)row.imgPet!.transform, 0.5f, 0.5f);
            Assert.True(Near(icon, Colour(row.GetPet()!.petData), 0.1f), $"the row of pet {row.GetPet()!.petData.petId} shows {icon}");
            Assert.True(Near(At(list, (RectTransform)row.imgCheckmark!.transform, 0.5f, 0.5f), Ui.Green, 0.12f), "active rows carry the check mark");
        }
        Color badge = At(list, (RectTransform)panel.itemPetDetail!.ImgType!.transform, 0.5f, 0.5f);
        Color frame = At(list, (RectTransform)panel.listPetUI[0].transform, 0.08f, 0.5f);
        Assert.True(Near(badge, frame, 0.05f), $"the selected pet's badge {badge} takes its rarity colour {frame}");
    }

    private static Color Colour(PetData kind) =>
        kind.petPrefab!.transform.Find("Model/Body")!.GetComponent<MeshRenderer>()!.sharedMaterial!.color;

    private static int Count(Texture2D image, RectTransform rect, Func<Color, bool> match)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        int count = 0;
        for (int y = Math.Max(0, (int)corners[0].y); y < Math.Min(image.height, (int)corners[2].y); y++)
            for (int x = Math.Max(0, (int)corners[0].x); x < Math.Min(image.width, (int)corners[2].x); x++)
                if (match(image.GetPixel(x, y))) count++;
        return count;
    }

    private static int CountAround(Texture2D image, Vector3 centre, int radius, Func<Color, bool> match)
    {
        int count = 0;
        for (int y = Math.Max(0, (int)centre.y - radius); y < Math.Min(image.height, (int)centre.y + radius); y++)
            for (int x = Math.Max(0, (int)centre.x - radius); x < Math.Min(image.width, (int)centre.x + radius); x++)
                if (match(image.GetPixel(x, y))) count++;
        return count;
    }
}
