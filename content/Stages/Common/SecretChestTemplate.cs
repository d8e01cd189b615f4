using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>
/// A stage's secret chests, tucked away where its table says, with the dealt skin standing on each open lid, and the
/// popup that a touched chest opens.
/// </summary>
public static class SecretChestTemplate
{
    public const string PanelName = "UnlockSecectPanel";

    private static readonly Color Wood = new(0.55f, 0.33f, 0.16f);
    private static readonly Color Band = new(1f, 0.78f, 0.2f);
    private static readonly Color Glow = new(0.7f, 0.45f, 1f, 0.55f);
    private static readonly Vector3 TriggerSize = new(2.2f, 2.4f, 2.2f);
    private const float SkinScale = 0.55f;

    /// <summary>The chests where the stage's table hides them, each turned by its yaw from facing the spawn.</summary>
    public static void BuildChests(GameObject root, StageTable table)
    {
        GameObject chests = Shapes.Child(root, "SecretChests");
        foreach (StageChestRow row in table.Chests) Chest(chests, row.Name, StagePieces.Vector(row.Position), row.Yaw);
    }

    private static SecretChest Chest(GameObject parent, string name, Vector3 position, float yaw)
    {
        GameObject root = Shapes.Child(parent, name, position);
        root.transform.eulerAngles = new Vector3(0, yaw, 0);
        SecretChest chest = root.AddComponent<SecretChest>();
        Shapes.Trigger(root, TriggerSize, new Vector3(0, TriggerSize.y / 2f, 0));

        Shapes.Part(root, "Base", PrimitiveType.Cube, new Vector3(0, 0.35f, 0), new Vector3(1.4f, 0.7f, 0.9f), Wood);
        Shapes.Part(root, "BandFront", PrimitiveType.Cube, new Vector3(0, 0.35f, -0.46f), new Vector3(1.44f, 0.14f, 0.04f), Band);
        Shapes.Part(root, "Clasp", PrimitiveType.Cube, new Vector3(0, 0.52f, -0.47f), new Vector3(0.2f, 0.26f, 0.06f), Band);
        GameObject lid = Shapes.Part(root, "Lid", PrimitiveType.Cube, new Vector3(0, 0.95f, 0.52f), new Vector3(1.44f, 0.9f, 0.14f), Wood);
        lid.transform.localEulerAngles = new Vector3(-12, 0, 0);
        Shapes.Part(root, "Glow", PrimitiveType.Cylinder, new Vector3(0, 0.72f, 0), new Vector3(1.1f, 0.02f, 0.7f), Glow);

        // The skins hang from the hips, so the container sits where the hips of a skin standing on the rim would be.
        GameObject container = Shapes.Child(root, "Container", new Vector3(0, 1.25f, 0));
        container.transform.localScale = Vector3.one * SkinScale;
        chest.container = container;
        return chest;
    }

    /// <summary>The popup a touched chest opens, on the stage's popup canvas.</summary>
    public static void BuildPopup(GameObject root)
    {
        PopupManager? manager = root.GetComponentInChildren<PopupManager>(true);
        Canvas? canvas = manager == null ? null : manager.GetComponent<Canvas>();
        if (manager == null || canvas == null)
        {
            Debug.LogError("The unlock-secret popup needs the stage's popup canvas; it is left out.");
            return;
        }
        (GameObject panelRoot, RectTransform card, _, Button close) = Ui.PopupFrame(canvas, PanelName, new Vector2(500, 480), "SECRET SKIN");
        UnlockSecectPanel panel = panelRoot.AddComponent<UnlockSecectPanel>();
        panel.closeButton = close;
        Image halo = Ui.Rounded(card, "Halo", new Vector2(0, 50), new Vector2(230, 230), 114, new Color(0.45f, 0.27f, 0.78f, 0.18f));
        halo.raycastTarget = false;
        panel.unlockImage = Ui.Picture(halo, "UnlockImage", Vector2.zero, new Vector2(200, 200), UiArt.Circle, Color.white);
        Ui.Label(card, "Hint", new Vector2(0, -100), new Vector2(440, 40), "Found a hidden skin!", 28, Ui.Ink);
        (panel.unlockButton, _) = Ui.TextButton(card, "BtnUnlock", new Vector2(0, -175), new Vector2(280, 86), Ui.Green, "   UNLOCK");
        Image badge = Ui.Rounded(panel.unlockButton, "AdBadge", new Vector2(-95, 0), new Vector2(64, 46), 12, Color.white);
        badge.raycastTarget = false;
        Ui.Label(badge, "Ad", Vector2.zero, new Vector2(60, 42), "AD", 26, Ui.Green).fontStyle = FontStyle.Bold;
        EngineLoop.SendValidate(panelRoot);
        manager.unlockSecectPanel = panel;
    }
}
