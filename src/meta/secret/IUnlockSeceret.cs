/// <summary>What the unlock-secret popup needs of a chest.</summary>
public interface IUnlockSeceret
{
    void UnlockSecret();

    Sprite? GetIcon();
}
