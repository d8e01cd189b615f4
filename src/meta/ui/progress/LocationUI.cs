using System.Globalization;

namespace _Velocrant.Scripts.UI.Progress;

/// <summary>One checkpoint's marker on the HUD track.</summary>
public class LocationUI : Behaviour
{
    public Text? locationText;

    public int CheckpointId { get; private set; }

    public void Init(int checkpointId)
    {
        if (locationText != null) locationText.text = checkpointId.ToString(CultureInfo.InvariantCulture);
        CheckpointId = checkpointId;
    }
}
