using System.Collections;
using _Velocrant.Scripts;

/// <summary>
/// Red light, green light: the doll's head turns to the course on red, and a player who moves or jumps then is
/// shot, once per run.
/// </summary>
public class RedlightGreenLightController : Behaviour
{
    private const float HeadTurnTime = 1f;
    private const float StopAfterShot = 1f;
    private const float StopAfterStart = 0.25f;
    private const float BulletSpeed = 50f;
    private const float ArrivalDistance = 0.1f;

    public GameObject? HeadBaby;
    public GameObject? UIRedGreen;
    public GameObject? RedLight;
    public GameObject? GreenLight;
    public float timeRedlight = 2f;
    public float timeGreenlight = 5f;
    public float timeCurrent;
    public LightColorState currentColor;
    public PlayerController? _playerController;
    public bool isStart;
    public bool isKill;

    protected override void Start()
    {
        timeCurrent = timeGreenlight;
        Tweening.DelayedCall(StopAfterStart, () => SetStart(null)).SetLink(gameObject);
    }

    public void SetStart(PlayerController? playerController)
    {
        _playerController = playerController;
        isKill = false;
        isStart = playerController != null;
        UIRedGreen?.SetActive(isStart);
        if (isStart) ChangeLight(LightColorState.Green);
    }

    protected override void Update()
    {
        if (!isStart) return;
        bool red = currentColor == LightColorState.Red;
        if (red) CheckDeath();
        timeCurrent -= Time.deltaTime;
        if (timeCurrent > 0f) return;
        ChangeLight(red ? LightColorState.Green : LightColorState.Red);
        AudioManager.Instance?.PlaySfx(red ? SoundName.sfxGreenLight : SoundName.SfxRedLight, false);
    }

    private void ChangeLight(LightColorState color)
    {
        currentColor = color;
        bool green = color == LightColorState.Green;
        RedLight?.SetActive(false);
        GreenLight?.SetActive(false);
        GameObject? shown = green ? GreenLight : RedLight;
        if (shown != null)
        {
            shown.SetActive(true);
            shown.GetComponentInChildren<OverlayButton>()?.StartCooldown(green ? timeGreenlight : timeRedlight);
        }
        HeadBaby?.transform.TweenLocalRotate(green ? new Vector3(0, 180, 0) : Vector3.zero, HeadTurnTime).SetLink(HeadBaby);
        timeCurrent = green ? timeGreenlight : timeRedlight;
    }

    private void CheckDeath()
    {
        Player? player = _playerController?.Player;
        if (player == null || player.Died.IsDead || player.Shied.IsShied || isKill) return;
        if (!player.Move.IsMove && !player.Jump.IsJumping) return;
        isKill = true;
        Transform? target = player.View?.ShotPoint;
        if (target != null) Shoot(target, () => Kill(player));
    }

    private void Kill(Player player)
    {
        player.Died.InvokeHandlerDied(false);
        Tweening.DelayedCall(StopAfterShot, () => SetStart(null)).SetLink(gameObject);
    }

    private void Shoot(Transform target, Action onArrive)
    {
        Vector3 from = HeadBaby != null ? HeadBaby.transform.position : transform.position;
        PoolBossManager? pools = GameManager.Instance?.PoolBossManager;
        Transform? bullet = pools?.SpawnBullet(from, Quaternion.identity, null);
        if (bullet == null) return;
        bullet.position = from;
        bullet.LookAt(target);
        AudioManager.Instance?.PlaySfx(SoundName.SfxGunShot, false);
        StartCoroutine(Fly(bullet, target, onArrive));
    }

    private static IEnumerator Fly(Transform bullet, Transform target, Action onArrive)
    {
        while (true)
        {
            if (target == null) yield break;
            Vector3 toTarget = target.position - bullet.position;
            float distance = toTarget.magnitude;
            // The last step stops on the target: a full step could swing round it forever.
            if (distance > 0.00001f) bullet.position += toTarget / distance * Mathf.Min(BulletSpeed * Time.deltaTime, distance);
            bullet.LookAt(target);
            if (Vector3.Distance(bullet.position, target.position) < ArrivalDistance) break;
            yield return null;
        }
        onArrive();
        if (SpawnPools.IsSpawned(bullet)) SpawnPools.Despawn(bullet);
    }
}
