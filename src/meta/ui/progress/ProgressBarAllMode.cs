/// <summary>The HUD's stage bar of the all-stages mode.</summary>
public class ProgressBarAllMode : Behaviour
{
}
