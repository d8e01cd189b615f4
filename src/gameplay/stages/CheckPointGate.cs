/// <summary>An area in which the HUD offers the checkpoint list.</summary>
public class CheckPointGate : Behaviour
{
    private const string PlayerTag = "Player";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerTag)) ShowCheckpoint(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerTag)) ShowCheckpoint(false);
    }

    private static void ShowCheckpoint(bool isShow)
    {
        // HUD's checkpoint-list button goes here.
    }
}
