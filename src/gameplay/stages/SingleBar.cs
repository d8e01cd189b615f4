using System.Collections;
using _Velocrant.Scripts;
using _Velocrant.Scripts.UI.Interface;

/// <summary>
/// A stamina-training station: walking onto it shows the train-stamina button, or the VIP unlock popup when it is
/// a locked VIP bar; bots that touch it train at once.
/// </summary>
public class SingleBar : Behaviour, ITrainingVip
{
    private const float StartDelay = 0.25f;
    private const float TrainingYaw = 90f;

    public Transform? Position;
    public bool isVip;
    public bool isUnlock;
    public Sprite? spriteVip;
    public int vipLevel = 1;
    private Tween? _startTraining;

    public bool IsVip => isVip;

    protected override void Start() => StartCoroutine(WaitAtStart());

    public int GetVIPLevel() => isVip ? vipLevel : 0;

    public TrainingType GetTrainingType() => TrainingType.Stamina;

    public bool IsUnlocked() => !isVip || TrainingStations.IsVipUnlocked(TrainingType.Stamina, vipLevel);

    public void UnlockVip()
    {
        if (CanUnlock()) TrainingStations.UnlockVip(TrainingType.Stamina, vipLevel);
    }

    public string GetDescription() => TrainingStations.Description("+{0}/s Stamina", vipLevel);

    public void Train() => TrainStamina();

    public Sprite? GetIcon() => spriteVip;

    public bool CanUnlock() => TrainingStations.CanUnlockVip(TrainingType.Stamina, vipLevel);

    public int AmountXSpeed(int level) => TrainingStations.AmountXSpeed(level);

    /// <summary>Places the player on the bar; stamina training starts a quarter second later.</summary>
    public void TrainStamina()
    {
        Player? trainee = TrainingStations.LocatorPlayer();
        if (trainee == null)
        {
            Debug.LogError($"The single bar {name} finds no player to train");
            return;
        }
        Vector3 spot = Position == null ? transform.position : Position.position;
        trainee.Controller.UpdatePlayerPosition(spot, new Vector3(0f, TrainingYaw, 0f));
        trainee.Stamina.VipLevel = isVip ? vipLevel : 0;
        CancelStart();
        bool vip = isVip;
        _startTraining = Tweening.DelayedCall(StartDelay, () =>
        {
            _startTraining = null;
            trainee.Stamina.SetTraining(true, vip);
            TrainingStations.HideTrain();
        });
    }

    /// <summary>Also cancels a start still waiting, so leaving early leaves no training on.</summary>
    public void StopTrainSpeed()
    {
        CancelStart();
        Player? trainee = TrainingStations.LocatorPlayer();
        if (trainee == null) return;
        trainee.Stamina.VipLevel = 0;
        trainee.Stamina.SetTraining(false, false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrainingStations.IsPlayer(other))
        {
            TrainingStations.TrainBot(other, Position, TrainingYaw, AiState.TrainStamina);
            return;
        }
        if (!IsUnlocked())
        {
            TrainingStations.OpenVipPopup(this);
            return;
        }
        var hud = TrainingStations.Hud();
        if (hud != null) hud.ShowTrainStamina(this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!TrainingStations.IsPlayer(other)) return;
        TrainingStations.HideTrain();
        StopTrainSpeed();
    }

    protected override void OnDestroy() => CancelStart();

    private void CancelStart()
    {
        if (_startTraining == null) return;
        _startTraining.Kill();
        _startTraining = null;
    }

    private static IEnumerator WaitAtStart()
    {
        yield return new WaitForSeconds(StartDelay);
    }
}
