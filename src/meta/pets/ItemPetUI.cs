/*
 * Init fills the row from one pet and wires its button to the caller's action, so the row itself
 * decides nothing about what a click does.
 */
using System.Globalization;
using _Velocrant.Scripts;

/// <summary>One row of the pet panel: the pet's picture, boost, rarity frame and a check mark while it is active.</summary>
public class ItemPetUI : Behaviour
{
    public Image? imgCheckmark;
    public Image? imgPet;
    public Text? txtDesc;
    public Button? btnSelect;
    public Image? frameBackground;
    public Sprite? Common;
    public Sprite? Uncommon;
    public Sprite? Rare;
    public Sprite? Epic;
    public Sprite? Legendary;
    public Pet? pet;
    public bool IsSelected;

    public void Init(Pet pet, Action? onClick, bool selected)
    {
        this.pet = pet;
        if (imgPet != null) imgPet.sprite = pet.petData.icon;
        if (txtDesc != null) txtDesc.text = string.Format(CultureInfo.CurrentCulture, "X {0}", pet.currentBoost);
        // Selected and active are separate states: this flag comes from the caller, while the
        // check mark below follows the pet's own isActive.
        IsSelected = selected;
        if (imgCheckmark != null) imgCheckmark.gameObject.SetActive(pet.isActive);
        if (frameBackground != null) frameBackground.sprite = FrameOf(pet.petData.rarity);
        if (btnSelect == null) return;
        // Old listeners go first, so a row initialised twice runs only the latest action on a
        // click.
        btnSelect.onClick.RemoveAllListeners();
        if (onClick != null) btnSelect.onClick.AddListener(onClick);
    }

    /// <summary>
    /// Changes the flag alone; nothing in the row is redrawn.
    /// </summary>
    public void UpdateSelected(bool selected) => IsSelected = selected;

    public Pet? GetPet() => pet;

    /// <summary>
    /// A rarity without a case gives null, which clears the frame's sprite.
    /// </summary>
    private Sprite? FrameOf(PetRarity rarity) => rarity switch
    {
        PetRarity.Common => Common,
        PetRarity.Uncommon => Uncommon,
        PetRarity.Rare => Rare,
        PetRarity.Epic => Epic,
        PetRarity.Legendary => Legendary,
        _ => null,
    };
}
