/// <summary>The player's current skin visual: the equipped skin's template until the visual view builds its copy.</summary>
public class PlayerVisual
{
    public PlayerVisual(Player player)
    {
        Player = player;
        CurrentVisualConfig = EquippedSkinTemplate();
    }

    public Player Player { get; }

    public CharacterVisualConfig? CurrentVisualConfig { get; set; }

    public event Action<CharacterVisualConfig?>? OnPlayerVisualChanged;

    public event Action? OnUpdateCurrentVisual;

    public event Action? OnShiftFXPlayed;

    public void InvokeOnPlayerVisualChanged(CharacterVisualConfig? visual)
    {
        CurrentVisualConfig = visual;
        OnPlayerVisualChanged?.Invoke(visual);
    }

    /// <summary>Ignored while shifted, so the special visual stays until the shift ends.</summary>
    public void InvokeUpdateCurrentVisual()
    {
        if (Player.Shift.OnShifting) return;
        OnUpdateCurrentVisual?.Invoke();
    }

    public void PlayShiftFX() => OnShiftFXPlayed?.Invoke();

    /// <summary>The equipped skin's template from the game manager's skin table; none without a game manager or table.</summary>
    internal static CharacterVisualConfig? EquippedSkinTemplate()
    {
        GameManager? manager = GameManager.Instance;
        if (manager == null || manager.skinDatasSO == null || manager.skinManager is not SkinManager skins) return null;
        return manager.skinDatasSO.GetCharacterVisualConfig(skins.EquippedSkin);
    }
}
