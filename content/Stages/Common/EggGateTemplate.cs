using _Velocrant.Scripts;
using Velocrant.Content.Pets;
using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>
/// Pets on a stage: the pet table on the manager, the pets' parent, the pet camera drawing into the egg panel's
/// picture, the egg and pet popups on the popup canvas, and the egg gates the stage's table places.
/// </summary>
public static class EggGateTemplate
{
    public const int RevealTextureSize = 512;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Post = new(0.95f, 0.95f, 1f);
    private const float SignRise = 1.6f;
    private static readonly Color Tile = new(0.93f, 0.88f, 1f);
    private static readonly Color RevealSky = new(0.98f, 0.9f, 0.62f);

    /// <summary>The pet service's side of the stage, built after the services and the popup canvas, which it completes.</summary>
    public static void BuildPets(GameObject root, PetContent pets)
    {
        PetManager manager = root.GetComponentInChildren<PetManager>(true)!;
        manager.petDatabase = pets.Database;
        manager.petSpawnParent = Shapes.Child(root, "Pets").transform;

        RenderTexture picture = new(RevealTextureSize, RevealTextureSize, 16) { name = "PetReveal" };
        PetCameraController petCamera = root.GetComponentInChildren<PetCameraController>(true)!;
        petCamera.cameraUIPet = RevealCamera(root, picture, pets.Table.RevealFieldOfView);

        Canvas canvas = root.transform.Find(PopupsTemplate.CanvasName)!.GetComponent<Canvas>()!;
        PopupManager popups = canvas.GetComponent<PopupManager>()!;
        popups.eggPanel = EggPanel(canvas, picture);
        popups.petPanel = PetPanel(canvas);
        EngineLoop.SendValidate(popups.eggPanel.gameObject);
        EngineLoop.SendValidate(popups.petPanel.gameObject);
    }

    /// <summary>A gate for each egg row of the stage's table, selling that egg of the pet table.</summary>
    public static void BuildGates(GameObject root, StageTable table, PetContent pets)
    {
        GameObject gates = Shapes.Child(root, "EggGates");
        foreach (StageEggGateRow row in table.EggGates)
        {
            PetEggRow? egg = pets.Table.Eggs.FirstOrDefault(e => e.EggType == row.Egg);
            if (egg == null) Debug.LogError($"The stage's egg gate sells {row.Egg}, which the pet table does not have; the gate is left out");
            else Gate(gates, egg, StagePieces.Vector(row.Position), GatesInFront(table, row));
        }
    }

    private static Camera RevealCamera(GameObject root, RenderTexture picture, float fieldOfView)
    {
        GameObject holder = Shapes.Child(root, "PetCamera", new Vector3(0, 2, -5));
        Camera camera = holder.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.nearClipPlane = 1f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = RevealSky;
        camera.targetTexture = picture;
        camera.depth = 5;
        camera.cullingMask = 1 << PetModels.Layer;
        holder.SetActive(false);
        return camera;
    }

    // A gate behind another carries its sign higher, so from the spawn neither sign hides the other.
    private static int GatesInFront(StageTable table, StageEggGateRow row) =>
        table.EggGates.Count(other => other.Position[0] == row.Position[0] && other.Position[2] < row.Position[2]);

    private static void Gate(GameObject parent, PetEggRow egg, Vector3 position, int gatesInFront)
    {
        GameObject gate = Shapes.Child(parent, "EggGate" + egg.EggType, position);
        Color colour = Shapes.Hex(egg.Color);
        Shapes.Part(gate, "PostL", PrimitiveType.Cube, new Vector3(-1.8f, 1.5f, 0), new Vector3(0.4f, 3f, 0.4f), Post);
        Shapes.Part(gate, "PostR", PrimitiveType.Cube, new Vector3(1.8f, 1.5f, 0), new Vector3(0.4f, 3f, 0.4f), Post);
        Shapes.Part(gate, "Lintel", PrimitiveType.Cube, new Vector3(0, 3.1f, 0), new Vector3(4f, 0.4f, 0.5f), colour);
        Shapes.Part(gate, "Pedestal", PrimitiveType.Cylinder, new Vector3(0, 0.15f, 1.6f), new Vector3(1.2f, 0.15f, 1.2f), Post);
        Shapes.Part(gate, "Egg", PrimitiveType.Sphere, new Vector3(0, 1f, 1.6f), new Vector3(1f, 1.3f, 1f), colour);

        Shapes.Trigger(gate, new Vector3(3.2f, 3f, 2f), new Vector3(0, 1.5f, 0));
        EggGate component = gate.AddComponent<EggGate>();
        component.eggGateData = PetContent.Offer(egg);
        component.txtCost = CostSign(gate, 3.8f + SignRise * gatesInFront);
    }

    private static Text CostSign(GameObject gate, float height)
    {
        var sign = new GameObject("CostSign", typeof(RectTransform));
        sign.transform.SetParent(gate.transform, false);
        sign.transform.localPosition = new Vector3(0, height, 0);
        sign.transform.localScale = Vector3.one * 0.01f;
        Canvas canvas = sign.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        ((RectTransform)sign.transform).sizeDelta = new Vector2(360, 90);
        return Ui.Caption(canvas, "Cost", Vector2.zero, new Vector2(360, 90), "", 64);
    }

    private static EggPanel EggPanel(Canvas canvas, RenderTexture picture)
    {
        (GameObject root, RectTransform card, _, Button close) = Ui.PopupFrame(canvas, "EggPanel", new Vector2(640, 560), "PET EGG");
        EggPanel panel = root.AddComponent<EggPanel>();
        panel.btnClose = close;

        RectTransform content = Ui.Rect(card, "Content", Centre, Vector2.zero, new Vector2(640, 560));
        panel.content = content.gameObject;
        Ui.Label(content, "Hint", new Vector2(0, 190), new Vector2(560, 40), "Hatch a pet to boost your training!", 26, Ui.Ink);
        foreach (PetRarity rarity in Enum.GetValues<PetRarity>()) panel.listEgg.Add(RarityTile(content, rarity));

        Ui.Label(content, "CostLabel", new Vector2(-110, -60), new Vector2(200, 44), "Coins:", 30, Ui.Ink).alignment = TextAnchor.MiddleRight;
        panel.costText = Ui.Label(content, "CostText", new Vector2(110, -60), new Vector2(200, 44), "", 34, Ui.Ink);
        panel.costText.alignment = TextAnchor.MiddleLeft;
        (panel.btnBuy, _) = Ui.TextButton(content, "BtnBuy", new Vector2(-140, -170), new Vector2(230, 84), Ui.Green, "BUY");
        (panel.btnAds, Text adsCaption) = Ui.TextButton(content, "BtnAds", new Vector2(140, -170), new Vector2(230, 84), Ui.Blue, "ADS");
        adsCaption.rectTransform.anchoredPosition = new Vector2(0, 12);
        adsCaption.rectTransform.sizeDelta = new Vector2(200, 44);
        panel.txtWatchCount = Ui.Caption(panel.btnAds, "WatchCount", new Vector2(0, -22), new Vector2(200, 30), "", 22);

        Image glow = Ui.Picture(card, "Fx", new Vector2(0, -10), new Vector2(470, 470), UiArt.Circle, new Color(1f, 0.85f, 0.3f, 0.8f));
        panel.fx = glow.gameObject;
        panel.fx.SetActive(false);
        RawImage reveal = Ui.Rect(card, "EggImage", Centre, new Vector2(0, -10), new Vector2(400, 400)).gameObject.AddComponent<RawImage>();
        reveal.texture = picture;
        reveal.raycastTarget = false;
        panel.eggImage = reveal;
        reveal.gameObject.SetActive(false);
        panel.txtNotify = Toast(card);
        return panel;
    }

    private static ItemEgg RarityTile(RectTransform content, PetRarity rarity)
    {
        float x = ((int)rarity - 2) * 116f;
        Image tile = Ui.Rounded(content, "Item" + rarity, new Vector2(x, 80), new Vector2(108, 150), 20, Tile);
        tile.raycastTarget = false;
        Ui.Rounded(tile, "Band", new Vector2(0, 62), new Vector2(108, 26), 12, PetModels.RarityColour(rarity)).raycastTarget = false;
        // Narrower than the band, so the longest names shrink clear of its rounded ends.
        Ui.Caption(tile, "Rarity", new Vector2(0, 62), new Vector2(90, 24), rarity.ToString(), 18);
        ItemEgg item = tile.gameObject.AddComponent<ItemEgg>();
        item.petRarity = rarity;
        item.imgIcon = Ui.Picture(tile, "Icon", new Vector2(0, 5), new Vector2(64, 64), UiArt.Circle, Color.white);
        item.txtValue = Ui.Label(tile, "Value", new Vector2(0, -50), new Vector2(104, 36), "", 26, Ui.Ink);
        return item;
    }

    private static PetPanel PetPanel(Canvas canvas)
    {
        (GameObject root, RectTransform card, _, Button close) = Ui.PopupFrame(canvas, "PetPanel", new Vector2(640, 600), "MY PETS");
        PetPanel panel = root.AddComponent<PetPanel>();
        panel.btnClose = close;
        panel.itemPetUIPrefab = PetRowTemplate();

        Image list = Ui.Rounded(card, "List", new Vector2(-100, 40), new Vector2(400, 400), 20, Tile);
        RectTransform content = Ui.Rect(list, "Content", Centre, Vector2.zero, new Vector2(380, 380));
        GridLayoutGroup grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(116, 116);
        grid.spacing = new Vector2(10, 10);
        panel.content = content;

        Image detail = Ui.Rounded(card, "Detail", new Vector2(210, 40), new Vector2(180, 400), 20, Tile);
        ItemPetDetail details = detail.gameObject.AddComponent<ItemPetDetail>();
        details.ImgType = Ui.Picture(detail, "Type", new Vector2(0, 150), new Vector2(150, 40), PetModels.Badge(PetRarity.Common), Color.white);
        details.ImgPet = Ui.Picture(detail, "Pet", new Vector2(0, 30), new Vector2(130, 130), UiArt.Circle, Color.white);
        details.txtboost = Ui.Label(detail, "Boost", new Vector2(0, -80), new Vector2(170, 50), "", 36, Ui.Ink);
        details.Common = Badge(PetRarity.Common);
        details.Uncommon = Badge(PetRarity.Uncommon);
        details.Rare = Badge(PetRarity.Rare);
        details.Epic = Badge(PetRarity.Epic);
        details.Legendary = Badge(PetRarity.Legendary);
        panel.itemPetDetail = details;

        (panel.btnEquipBestPets, _) = Ui.TextButton(card, "BtnEquipBest", new Vector2(-225, -235), new Vector2(140, 70), Ui.Green, "BEST");
        (panel.btnEquip, _) = Ui.TextButton(card, "BtnEquip", new Vector2(-75, -235), new Vector2(140, 70), Ui.Blue, "EQUIP");
        (panel.btnUnequipALl, _) = Ui.TextButton(card, "BtnUnequipAll", new Vector2(75, -235), new Vector2(140, 70), Ui.Grey, "NONE");
        (panel.btnRemove, _) = Ui.TextButton(card, "BtnRemove", new Vector2(225, -235), new Vector2(140, 70), Ui.Red, "REMOVE");
        panel.TextToastUI = Toast(card);
        return panel;
    }

    private static ItemPetUI PetRowTemplate()
    {
        GameObject root = GameObject.CreateTemplate("ItemPetUI");
        RectTransform rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(116, 116);
        Image frame = root.AddComponent<Image>();
        frame.sprite = UiArt.Rounded(20);
        frame.type = Image.Type.Sliced;
        ItemPetUI row = root.AddComponent<ItemPetUI>();
        row.frameBackground = frame;
        row.btnSelect = root.AddComponent<Button>();
        row.btnSelect.targetGraphic = frame;
        row.imgPet = Ui.Picture(rect, "Pet", new Vector2(0, 10), new Vector2(72, 72), UiArt.Circle, Color.white);
        row.txtDesc = Ui.Caption(rect, "Desc", new Vector2(0, -40), new Vector2(108, 30), "", 24);
        row.imgCheckmark = Ui.Picture(rect, "Check", new Vector2(38, 38), new Vector2(30, 30), UiArt.Rounded(15), Ui.Green);
        row.imgCheckmark.gameObject.AddComponent<Outline>().effectColor = Color.white;
        row.Common = UiArt.Rounded(20, PetModels.RarityColour(PetRarity.Common));
        row.Uncommon = UiArt.Rounded(20, PetModels.RarityColour(PetRarity.Uncommon));
        row.Rare = UiArt.Rounded(20, PetModels.RarityColour(PetRarity.Rare));
        row.Epic = UiArt.Rounded(20, PetModels.RarityColour(PetRarity.Epic));
        row.Legendary = UiArt.Rounded(20, PetModels.RarityColour(PetRarity.Legendary));
        return row;
    }

    /// <summary>A hidden toast strip along the card's foot.</summary>
    private static TextToastUI Toast(RectTransform card)
    {
        Image strip = Ui.Rounded(card, "Toast", new Vector2(0, -card.sizeDelta.y / 2f - 50), new Vector2(520, 64), 24, new Color(0.1f, 0.08f, 0.2f, 0.9f));
        strip.raycastTarget = false;
        TextToastUI toast = strip.gameObject.AddComponent<TextToastUI>();
        toast.text = Ui.Caption(strip, "Text", Vector2.zero, new Vector2(500, 56), "", 30);
        strip.gameObject.SetActive(false);
        return toast;
    }

    private static Sprite Badge(PetRarity rarity) => PetModels.Badge(rarity);
}
