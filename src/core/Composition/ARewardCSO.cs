namespace Quorvanta.Composition;

/// <summary>A reward: a quantity with an icon.</summary>
public class ARewardCSO : IntCSO
{
    [EditorField] private Sprite? _icon = null;
    [EditorField] private int _number;

    public override int Value => _number;

    public Sprite? Icon => _icon;

    public void SetRewardQuantity(int quantity) => _number = quantity;

    public virtual void ClaimReward()
    {
    }
}
