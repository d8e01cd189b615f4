using System.Globalization;
using _Velocrant.Scripts;

/// <summary>One row of the egg panel's drop list, standing for one rarity.</summary>
public class ItemEgg : Behaviour
{
    public Text? txtValue;
    public Image? imgIcon;
    public PetRarity petRarity;

    public void SetData(PetDropRate entry)
    {
        if (imgIcon != null)
        {
            imgIcon.sprite = entry.petData == null ? null : entry.petData.icon;
            imgIcon.SetNativeSize();
        }
        if (txtValue != null) txtValue.text = string.Format(CultureInfo.CurrentCulture, "{0}%", entry.dropRate);
    }
}
