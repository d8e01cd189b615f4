/*
 * Shows or hides its three elements together, depending on whether SetPet gets a pet, then fills
 * them from the pet's data and its current boost.
 */
using System.Globalization;
using _Velocrant.Scripts;

/// <summary>The pet panel's details of the selected pet: rarity badge, picture and boost.</summary>
public class ItemPetDetail : Behaviour
{
    public Image? ImgType;
    public Image? ImgPet;
    public Text? txtboost;
    public Sprite? Legendary;
    public Sprite? Epic;
    public Sprite? Rare;
    public Sprite? Uncommon;
    public Sprite? Common;
    public Pet? pet;

    public void SetPet(Pet? shown)
    {
        bool visible = shown != null;
        if (ImgType != null) ImgType.gameObject.SetActive(visible);
        if (ImgPet != null) ImgPet.gameObject.SetActive(visible);
        if (txtboost != null) txtboost.gameObject.SetActive(visible);
        // Null only hides the elements; the pet field and the old sprites and text stay as they
        // were.
        if (shown == null) return;
        pet = shown;
        if (ImgType != null)
        {
            ImgType.sprite = BadgeOf(shown.petData.rarity);
            // Must follow the sprite assignment, since the size is taken from the current sprite.
            ImgType.SetNativeSize();
        }
        if (txtboost != null) txtboost.text = shown.currentBoost.ToString(CultureInfo.CurrentCulture);
        if (ImgPet != null) ImgPet.sprite = shown.petData.icon;
    }

    /// <summary>
    /// A rarity without a case gives null, which clears the badge's sprite.
    /// </summary>
    private Sprite? BadgeOf(PetRarity rarity) => rarity switch
    {
        PetRarity.Common => Common,
        PetRarity.Uncommon => Uncommon,
        PetRarity.Rare => Rare,
        PetRarity.Epic => Epic,
        PetRarity.Legendary => Legendary,
        _ => null,
    };
}
