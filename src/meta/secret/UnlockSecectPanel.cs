using Kelvaris.UI;

/// <summary>The popup of a touched secret chest: its skin's avatar and an unlock button.</summary>
public class UnlockSecectPanel : BaseUI
{
    public Button? unlockButton;
    public Button? closeButton;
    public Image? unlockImage;

    public void Init(IUnlockSeceret chest)
    {
        if (unlockButton != null) unlockButton.onClick.RemoveAllListeners();
        if (closeButton != null) closeButton.onClick.RemoveAllListeners();
        if (unlockImage != null) unlockImage.sprite = chest.GetIcon();
        if (unlockButton != null)
        {
            unlockButton.onClick.AddListener(() =>
            {
                chest.UnlockSecret();
                Hide();
            });
        }
        if (closeButton != null) closeButton.onClick.AddListener(Hide);
        Show();
    }
}
