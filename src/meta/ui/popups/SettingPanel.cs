using Kelvaris.UI;

/// <summary>The sound and music switches. Their state is only the audio manager's volumes, so both are on after each start.</summary>
public class SettingPanel : BaseUI
{
    public Sprite? soundOn;
    public Sprite? soundOff;
    public Button? btnSound;
    public Button? btnMusic;
    public Button? btnHaptic;
    public Button? btnClose;
    public Text? txtSound;
    public Text? txtMusic;
    public Text? txtHaptic;

    protected override void OnEnable()
    {
        PanelButtons.Bind(btnSound, OnSoundClick);
        PanelButtons.Bind(btnMusic, OnMusicClick);
        PanelButtons.Bind(btnHaptic, OnHapticClick);
        PanelButtons.Bind(btnClose, Hide);
    }

    public void Init()
    {
        Show();
        AudioManager? audio = AudioManager.Instance;
        SetPicture(btnSound, audio != null && audio.IsSfxOn());
        SetPicture(btnMusic, audio != null && audio.IsMusicOn());
        SetLabels(audio);
    }

    public void OnSoundClick()
    {
        AudioManager? audio = Audio();
        if (audio == null) return;
        audio.ToggleSfx();
        SetPicture(btnSound, audio.IsSfxOn());
        SetLabels(audio);
    }

    public void OnMusicClick()
    {
        AudioManager? audio = Audio();
        if (audio == null) return;
        audio.ToggleMusic();
        SetPicture(btnMusic, audio.IsMusicOn());
        SetLabels(audio);
    }

    /// <summary>The switch is shown but has nothing to drive on the desktop.</summary>
    public void OnHapticClick()
    {
    }

    private static AudioManager? Audio()
    {
        AudioManager? audio = AudioManager.Instance;
        if (audio == null) Debug.LogError("The settings panel has no audio manager to switch");
        return audio;
    }

    private void SetPicture(Button? button, bool on)
    {
        if (button == null || button.image == null) return;
        button.image.sprite = on ? soundOn : soundOff;
    }

    private void SetLabels(AudioManager? audio)
    {
        if (txtSound != null) txtSound.text = OnOff(audio != null && audio.IsSfxOn());
        if (txtMusic != null) txtMusic.text = OnOff(audio != null && audio.IsMusicOn());
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";
}
