using _Velocrant.Scripts.UI;

/// <summary>Spawns the game's recurring short-lived objects from their pools.</summary>
public class PoolBossManager : Behaviour
{
    public FloatingText? FloatingTextPrefab;
    public BotOnlineControler? botOnlineControlerPrefab;
    public Dictionary<TypeTextSprite, Sprite> spriteText;
    public FloatingTextUI? floatingTextUIPrefab;
    public GameObject? bulletprefab;
    public GameObject? CagepetPrefab;

    public PoolBossManager()
    {
        spriteText = new Dictionary<TypeTextSprite, Sprite>();
    }

    /// <summary>A world text at the position, with the type's icon unless the type is <see cref="TypeTextSprite.None"/>.</summary>
    public void SpawnFloatingText(Vector3 position, string text, TypeTextSprite type)
    {
        if (FloatingTextPrefab == null)
        {
            Debug.LogError("PoolBossManager: no floating text template");
            return;
        }
        FloatingText floating = SpawnPools.Spawn(FloatingTextPrefab, position, Quaternion.identity);
        Sprite? sprite = SpriteOf(type);
        floating.SetText(text, sprite != null, sprite);
    }

    /// <summary>A HUD label under the parent that rises and returns itself to the pool.</summary>
    public void SpawnFloatingTextUI(Vector3 position, string text, TypeTextSprite sprite, Transform? parent)
    {
        if (floatingTextUIPrefab == null)
        {
            Debug.LogError("PoolBossManager: no HUD floating text template");
            return;
        }
        FloatingTextUI label = SpawnPools.Spawn(floatingTextUIPrefab, position, Quaternion.identity, parent);
        label.SetText(text, SpriteOf(sprite));
    }

    public Transform? SpawnCagepet(Vector3 position, Quaternion rotation, Transform? parent) => Spawn(CagepetPrefab, "pet cage", position, rotation, parent);

    public Transform? SpawnBullet(Vector3 position, Quaternion rotation, Transform? parent) => Spawn(bulletprefab, "bullet", position, rotation, parent);

    public BotOnlineControler? SpawnBot()
    {
        if (botOnlineControlerPrefab == null)
        {
            Debug.LogError("PoolBossManager: no online bot template");
            return null;
        }
        return SpawnPools.Spawn(botOnlineControlerPrefab, Vector3.zero, Quaternion.identity);
    }

    /// <summary>The icon of the type; none for <see cref="TypeTextSprite.None"/>, and none with an error for a type the map lacks.</summary>
    private Sprite? SpriteOf(TypeTextSprite type)
    {
        if (type == TypeTextSprite.None) return null;
        if (spriteText.TryGetValue(type, out Sprite? sprite) && sprite != null) return sprite;
        Debug.LogError("PoolBossManager: no sprite for " + type);
        return null;
    }

    private static Transform? Spawn(GameObject? template, string what, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (template == null)
        {
            Debug.LogError("PoolBossManager: no " + what + " template");
            return null;
        }
        return SpawnPools.Spawn(template.transform, position, rotation, parent);
    }
}
