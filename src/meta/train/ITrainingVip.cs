namespace _Velocrant.Scripts.UI.Interface;

/// <summary>How the VIP unlock popup sees a training station.</summary>
public interface ITrainingVip
{
    int GetVIPLevel();

    TrainingType GetTrainingType();

    bool IsUnlocked();

    void UnlockVip();

    string GetDescription();

    /// <summary>Starts training on the station at once.</summary>
    void Train();

    Sprite? GetIcon();

    /// <summary>Whether the station's level is the next one to unlock.</summary>
    bool CanUnlock();
}
