namespace _Velocrant.Scripts.UI;

/// <summary>A pooled HUD label with an optional icon that rises and then goes back to its pool.</summary>
public class FloatingTextUI : Behaviour
{
    public const float Rise = 20f;
    public const float RiseSeconds = 1.5f;

    public Text? _text;
    public Image? icon;

    public void SetText(string text, Sprite? sprite)
    {
        if (_text != null) _text.text = text;
        if (icon != null)
        {
            icon.gameObject.SetActive(sprite != null);
            if (sprite != null) icon.sprite = sprite;
        }
        transform.TweenLocalMoveY(transform.localPosition.y + Rise, RiseSeconds).SetLink(gameObject).OnComplete(ReturnToPool);
    }

    private void ReturnToPool()
    {
        if (SpawnPools.IsSpawned(transform)) SpawnPools.Despawn(transform);
        else Destroy(gameObject);
    }
}
