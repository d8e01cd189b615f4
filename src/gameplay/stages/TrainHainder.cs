/// <summary>The HUD's holder of the station whose train button is shown; the train buttons are bound to it.</summary>
public class TrainHainder : Behaviour
{
    public Treadmill? CurrentTreadmill;
    public SingleBar? CurrentSingleBar;

    public void SetTreadmill(Treadmill? treadmill) => CurrentTreadmill = treadmill;

    public void SetSingleBar(SingleBar? singleBar) => CurrentSingleBar = singleBar;

    public void SetTrainSpeed()
    {
        if (CurrentTreadmill == null) return;
        CurrentTreadmill.TrainSpeed();
        HideTrain();
    }

    public void SetTrainStamina()
    {
        if (CurrentSingleBar == null) return;
        CurrentSingleBar.TrainStamina();
        HideTrain();
    }

    private static void HideTrain()
    {
        ViewController? locator = ViewController.Instance;
        if (locator != null && locator.uiControllerView != null) locator.uiControllerView.HideTrain();
    }
}
