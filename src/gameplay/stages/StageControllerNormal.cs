/// <summary>The plain stage zone: any collider tagged "Player" switches the scene's one player's drain.</summary>
public class StageControllerNormal : StageController
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerTag)) SetStanimaDecrease(ScenePlayer(), true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerTag)) SetStanimaDecrease(ScenePlayer(), false);
    }
}
