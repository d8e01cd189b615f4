/// <summary>One checkpoint's row: its picture and name, and a teleport button when unlocked or a lock when not.</summary>
public class ItemCheckpointUI : Behaviour
{
    public Image? iconAvt;
    public Text? txtDesc;
    public Text? txtName;
    public Button? btnTele;
    public Button? btnLock;

    private Checkpoint? _checkpoint;

    public void Init(Checkpoint checkpoint, Action? onTele)
    {
        _checkpoint = checkpoint;
        if (iconAvt != null) iconAvt.sprite = checkpoint.checkpointSprite;
        if (txtDesc != null) txtDesc.text = string.Format("Checkpoint {0}", checkpoint.checkpointId);
        if (btnTele != null) btnTele.gameObject.SetActive(checkpoint.isUnlocked);
        if (btnLock != null) btnLock.gameObject.SetActive(!checkpoint.isUnlocked);
        if (btnTele != null && onTele != null) btnTele.onClick.AddListener(onTele);
    }
}
