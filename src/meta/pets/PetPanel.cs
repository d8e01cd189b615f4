using Kelvaris.UI;

/// <summary>
/// The pet inventory popup: every owned pet strongest first, the active ones marked, the selected one's details,
/// and equip, equip best, unequip all and remove through the pet manager.
/// </summary>
public class PetPanel : BaseUI
{
    public ItemPetUI? itemPetUIPrefab;
    public Pet? petSelected;
    public List<ItemPetUI> listPetUI = new();
    public Transform? content;
    public Button? btnEquipBestPets;
    public Button? btnEquip;
    public Button? btnUnequipALl;
    public Button? btnRemove;
    public Button? btnClose;
    public ItemPetDetail? itemPetDetail;
    public TextToastUI? TextToastUI;

    public void Init()
    {
        if (itemPetDetail != null) itemPetDetail.SetPet(null);
        BuildList();
        Show();
    }

    public void RefreshData() => BuildList();

    public void UnselectPet()
    {
        foreach (ItemPetUI row in listPetUI) row.UpdateSelected(false);
        petSelected = null;
    }

    public void SelectBestPet()
    {
        if (PetManager.Instance != null) PetManager.Instance.EquipBestPets();
        RefreshData();
    }

    public void SelectPet()
    {
        if (petSelected == null)
        {
            Toast("Please select pet");
            return;
        }
        if (PetManager.Instance != null && PetManager.Instance.ActivatePet(petSelected)) RefreshData();
        else Toast("Not enough slot for pet");
    }

    public void UnEquipAllPets()
    {
        if (PetManager.Instance != null) PetManager.Instance.UnEquipAllPets();
        RefreshData();
    }

    public void RemovePet()
    {
        if (PetManager.Instance != null) PetManager.Instance.RemovePet(petSelected);
        RefreshData();
        if (itemPetDetail != null) itemPetDetail.SetPet(null);
    }

    protected override void OnEnable()
    {
        PanelButtons.Bind(btnClose, Hide);
        PanelButtons.Bind(btnEquipBestPets, SelectBestPet);
        PanelButtons.Bind(btnEquip, SelectPet);
        PanelButtons.Bind(btnUnequipALl, UnEquipAllPets);
        PanelButtons.Bind(btnRemove, RemovePet);
    }

    private void BuildList()
    {
        listPetUI = new List<ItemPetUI>();
        if (content != null) SceneObjectUtils.ClearAllChild(content);
        if (PetManager.Instance == null || itemPetUIPrefab == null || content == null) return;
        foreach (Pet pet in PetManager.Instance.ownedPets.OrderByDescending(p => p.currentBoost).ToList())
        {
            ItemPetUI row = Instantiate(itemPetUIPrefab, content);
            listPetUI.Add(row);
            row.Init(pet, () => Select(pet, row), false);
        }
    }

    private void Select(Pet pet, ItemPetUI row)
    {
        UnselectPet();
        petSelected = pet;
        row.UpdateSelected(true);
        if (itemPetDetail != null) itemPetDetail.SetPet(pet);
    }

    private void Toast(string message)
    {
        if (TextToastUI != null) TextToastUI.ShowAndHide(message);
    }
}
