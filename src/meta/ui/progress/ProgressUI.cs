namespace _Velocrant.Scripts.UI.Progress;

/// <summary>The HUD's checkpoint track, shown in every mode but the all-stages one.</summary>
public class ProgressUI : Behaviour
{
    public void Init()
    {
    }
}
