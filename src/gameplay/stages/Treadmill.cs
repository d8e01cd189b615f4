using System.Collections;
using _Velocrant.Scripts;
using _Velocrant.Scripts.UI.Interface;

/// <summary>
/// A speed-training station: walking onto it shows the train-speed button, or the VIP unlock popup when it is a
/// locked VIP treadmill; bots that touch it train at once.
/// </summary>
public class Treadmill : Behaviour, ITrainingVip
{
    private const float UnlockCheckDelay = 0.25f;
    private const float TrainingYaw = -90f;

    public Transform? Position;
    public PlayerView? player;
    public bool isUnlock;
    public bool isVip;
    public Sprite? iconVip;
    public int vipLevel = 1;
    public float timeToshowTutorial = 5f;
    public float realTime;
    public bool isTraining;

    public bool IsVip => isVip;

    protected override void Start() => StartCoroutine(CheckUnlock());

    public int GetVIPLevel() => isVip ? vipLevel : 0;

    public TrainingType GetTrainingType() => TrainingType.Speed;

    public bool IsUnlocked() => !isVip || TrainingStations.IsVipUnlocked(TrainingType.Speed, vipLevel);

    public void UnlockVip()
    {
        if (CanUnlock()) TrainingStations.UnlockVip(TrainingType.Speed, vipLevel);
    }

    public string GetDescription() => TrainingStations.Description("+{0}/s Speed", vipLevel);

    public void Train() => TrainSpeed();

    public Sprite? GetIcon() => iconVip;

    public bool CanUnlock() => TrainingStations.CanUnlockVip(TrainingType.Speed, vipLevel);

    public int AmountXSpeed(int level) => TrainingStations.AmountXSpeed(level);

    /// <summary>Places the player on the station; speed training starts at the next tween update.</summary>
    public void TrainSpeed()
    {
        Player? trainee = TrainingStations.LocatorPlayer();
        if (trainee == null)
        {
            Debug.LogError($"The treadmill {name} finds no player to train");
            return;
        }
        PlayerProfile profile = trainee.PlayerProfile;
        if (!profile.IsTutorialTraining)
        {
            profile.IsTutorialTraining = true;
            TrainingStations.StopTreadmillTutorial();
        }
        trainee.Speed.SetVipLevel(isVip ? vipLevel : 0);
        isTraining = true;
        realTime = 0f;
        Vector3 spot = Position == null ? transform.position : Position.position;
        trainee.Controller.UpdatePlayerPosition(spot, new Vector3(0f, TrainingYaw, 0f));
        bool vip = isVip;
        Tweening.DelayedCall(0f, () =>
        {
            trainee.Speed.SetTraining(true, vip);
            TrainingStations.HideTrain();
        });
    }

    public void StopTrainSpeed()
    {
        Player? trainee = TrainingStations.LocatorPlayer();
        if (trainee != null)
        {
            trainee.Speed.SetTraining(false, false);
            trainee.Speed.SetVipLevel(0);
        }
        isTraining = false;
        realTime = 0f;
        player = null;
    }

    protected override void Update()
    {
        if (!isTraining) return;
        realTime += Time.deltaTime;
        if (realTime < timeToshowTutorial) return;
        realTime = 0f;
        Player? trainee = TrainingStations.LocatorPlayer();
        player = trainee?.View;
        if (player != null && !trainee!.PlayerProfile.IsStartedTutorial) TrainingStations.StartStartedTutorial();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (TrainingStations.IsPlayer(other))
        {
            OnPlayerEnter();
            return;
        }
        TrainingStations.TrainBot(other, Position, TrainingYaw, AiState.TrainSpeed);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (TrainingStations.IsPlayer(other)) OnPlayerExit();
    }

    /// <summary>A body that bumps into the treadmill goes through the same lock as one that walks onto it.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!TrainingStations.IsPlayer(collision.collider)) return;
        player = TrainingStations.PlayerViewOf(collision.collider);
        OnPlayerEnter();
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (TrainingStations.IsPlayer(collision.collider)) OnPlayerExit();
    }

    private void OnPlayerEnter()
    {
        if (!IsUnlocked())
        {
            TrainingStations.OpenVipPopup(this);
            return;
        }
        var hud = TrainingStations.Hud();
        if (hud != null) hud.ShowTrainSpeed(this);
    }

    private void OnPlayerExit()
    {
        TrainingStations.HideTrain();
        StopTrainSpeed();
    }

    private IEnumerator CheckUnlock()
    {
        yield return new WaitForSeconds(UnlockCheckDelay);
        Player? trainee = TrainingStations.LocatorPlayer();
        isUnlock = !isVip || (trainee != null && trainee.PlayerProfile.IsUnlockTreadmillVip);
    }
}
