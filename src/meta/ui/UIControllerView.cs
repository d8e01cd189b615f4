using Quorvanta;

namespace _Velocrant.Scripts.UI;

/// <summary>The main HUD view: gameplay shows and hides its buttons as the player enters and leaves stations and gates.</summary>
public class UIControllerView : View<UIController>
{
    public Button? btnTrainSpeedBtn;
    public Button? btnTrainStaminaBtn;
    public TrainHainder? trainHainder;

    /// <summary>How many times the shield booster's cooldown was reset.</summary>
    public int BoosterResets { get; private set; }

    /// <summary>The player, read through the locator at each use.</summary>
    public Player? player => ViewController.Instance?.playerControllerView?.Data?.Player;

    public void ShowTrainSpeed(Treadmill treadmill)
    {
        if (player is { Speed.IsMoveTraining: true }) return;
        SetActive(btnTrainSpeedBtn, true);
        SetActive(btnTrainStaminaBtn, false);
        if (trainHainder != null) trainHainder.CurrentTreadmill = treadmill;
    }

    public void ShowTrainStamina(SingleBar singleBar)
    {
        if (player is { Stamina.IsTraining: true }) return;
        SetActive(btnTrainSpeedBtn, false);
        SetActive(btnTrainStaminaBtn, true);
        if (trainHainder != null) trainHainder.CurrentSingleBar = singleBar;
    }

    /// <summary>Keeps the single bar: only the treadmill is forgotten.</summary>
    public void HideTrain()
    {
        SetActive(btnTrainSpeedBtn, false);
        SetActive(btnTrainStaminaBtn, false);
        if (trainHainder != null) trainHainder.CurrentTreadmill = null;
    }

    public void ResetBoosters() => BoosterResets++;

    protected override void OnValidate()
    {
        if (trainHainder == null) trainHainder = transform.root.GetComponentInChildren<TrainHainder>();
    }

    private static void SetActive(Component? component, bool active)
    {
        if (component != null) component.gameObject.SetActive(active);
    }
}
