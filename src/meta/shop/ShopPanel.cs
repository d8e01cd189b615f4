using Kelvaris.UI;

/// <summary>The skin shop popup.</summary>
public class ShopPanel : BaseUI
{
    public void Init() => Show();
}
