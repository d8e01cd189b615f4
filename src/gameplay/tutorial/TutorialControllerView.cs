using Quorvanta;

/// <summary>The older tutorial's root view; it only carries the sub-views.</summary>
public class TutorialControllerView : View<TutorialController>
{
}
