/// <summary>An area in which the HUD offers the checkpoint list.</summary>
public class CheckPointGate : Behaviour
{
    private const string PlayerTag = "Player";

    protected override void OnTriggerEnter(Collider other)
    {
        // Other colliders entering the area are ignored, so only the object tagged as the player
        // opens the list.
        if (other.CompareTag(PlayerTag)) ShowCheckpoint(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerTag)) ShowCheckpoint(false);
    }

    /// <summary>
    /// Does nothing when the view locator or its UI view is missing, for instance while a scene is
    /// unloading.
    /// </summary>
    private static void ShowCheckpoint(bool isShow)
    {
        ViewController? locator = ViewController.Instance;
        if (locator != null && locator.uiControllerView != null) locator.uiControllerView.ShowCheckpoint(isShow);
    }
}
