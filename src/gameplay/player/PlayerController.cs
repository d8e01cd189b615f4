using _Velocrant.Scripts;
using _Velocrant.Scripts.Map;
using _Velocrant.Scripts.UI;

/// <summary>Owns the player, relays the HUD's buttons to it and tells listeners of spawns, deaths and revives.</summary>
public class PlayerController
{
    public PlayerController(GamePlayController gamePlayController)
    {
        GamePlayController = gamePlayController;
        Player = new Player(this);
        Player.Died.OnPlayerDied -= InvokePlayerDied;
        Player.Died.OnPlayerDied += InvokePlayerDied;
        CurrentCheckpointIndex = -1;
    }

    public Player Player { get; }

    public GamePlayController GamePlayController { get; }

    /// <summary>The id of the checkpoint the player last used; -1 for none.</summary>
    public int CurrentCheckpointIndex { get; set; }

    public FloatingJoystick? Joystick => GamePlayController.MoveJoystick;

    public CameraController? CameraController => GamePlayController.CameraController;

    public UIController? UIController => GamePlayController.UIController;

    public MapController? MapController => GamePlayController.MapController;

    public event Action? OnPlayerRevived;

    public event Action? OnPlayerDied;

    public event Action<PlayerView?>? OnPlayerSpawned;

    public void InvokePlayerJump() => Player.Jump.InvokePlayerJump();

    public void InvokeOnJumpHold(bool isHolding) => Player.Jump.IsHoldJump = isHolding;

    public void InvokePlayerFly(bool isFlying)
    {
        Player.Fly.IsFlying = isFlying;
        Player.Fly.InvokeStartFly(isFlying);
    }

    public void InvokePlayerDied() => OnPlayerDied?.Invoke();

    public void InvokePlayerSpawned() => OnPlayerSpawned?.Invoke(Player.View);

    /// <summary>Resets the player's state and leaves its object inactive until the teleport that follows.</summary>
    public void InvokePlayerRevived()
    {
        if (Player.View != null) Player.View.gameObject.SetActive(false);
        Player.Died.IsDead = false;
        Player.Climb.IsClimmbing = false;
        Player.Climb.IsClimbStamina = false;
        Player.Swim.SetIsInWater(false);
        Player.Died.InvokePlayerRevived();
        Player.Stamina.AmountStaminaDecrease = 0f;
        Player.Move.InvokeStopKnockedBack();
        Player.Shied.DeactivateShied();
        ViewController? locator = ViewController.Instance;
        if (locator != null && locator.checkpointController != null)
        {
            locator.checkpointController.SetCanEarnCoinAll();
            if (locator.uiControllerView != null) locator.uiControllerView.ResetBoosters();
            if (locator.secretController != null) locator.secretController.RefreshChests();
        }
        OnPlayerRevived?.Invoke();
    }

    /// <summary>Moves the player's root and turns only its visual container; the object is switched off and on around it.</summary>
    public void UpdatePlayerPosition(Vector3 position, Vector3 eulerAngles)
    {
        PlayerView? view = Player.View;
        if (view == null)
        {
            Debug.LogError("The player is moved before it was spawned");
            return;
        }
        view.gameObject.SetActive(false);
        view.transform.position = position;
        if (view.Container != null) view.Container.eulerAngles = eulerAngles;
        view.gameObject.SetActive(true);
        InvokePlayerSpawned();
    }
}
