/// <summary>The player's death state and the kill request that hazards raise.</summary>
public class PlayerDied
{
    public PlayerDied(Player player) => Player = player;

    public Player Player { get; }

    public bool IsDead { get; set; }

    public event Action? OnPlayerRevived;

    public event Action? OnPlayerDied;

    /// <summary>The kill request; <c>true</c> waits before the death.</summary>
    public event Action<bool>? OnHandlerDied;

    public void InvokeHandlerDied(bool isDelay) => OnHandlerDied?.Invoke(isDelay);

    /// <summary>Dying also offers the first-death tutorial, which shows itself only once.</summary>
    public void SetDead(bool isDead)
    {
        IsDead = isDead;
        if (!isDead) return;
        ViewController? locator = ViewController.Instance;
        if (locator != null && locator.popupManager != null) locator.popupManager.CheckShowTutorialFirstDie();
    }

    public void InvokeOnPlayerDied() => OnPlayerDied?.Invoke();

    public void InvokePlayerRevived() => OnPlayerRevived?.Invoke();
}
