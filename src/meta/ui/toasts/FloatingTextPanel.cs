using Kelvaris.UI;

namespace _Velocrant.Scripts.UI;

/// <summary>The HUD panel on which training gains float up.</summary>
public class FloatingTextPanel : BaseUI
{
    private const float Offset = 50f;

    public Transform? _content;

    /// <summary>Floats the text at a random spot within 50 units of the content's centre.</summary>
    public void Init(string text, TypeTextSprite type)
    {
        if (_content == null)
        {
            Debug.LogError("FloatingTextPanel: no content to float the text in");
            return;
        }
        PoolBossManager? pools = GameManager.Instance == null ? null : GameManager.Instance.PoolBossManager;
        if (pools == null)
        {
            Debug.LogError("FloatingTextPanel: no pool manager to spawn the text");
            return;
        }
        float dx = Random.Range(-Offset, Offset);
        float dy = Random.Range(-Offset, Offset);
        pools.SpawnFloatingTextUI(_content.position + new Vector3(dx, dy, 0f), text, type, _content);
    }
}
