using Quorvanta;

namespace _Velocrant.Scripts.UI.Progression;

/// <summary>The HUD's progression view.</summary>
public class ProgressionView : View<ProgressionHandler>
{
    protected override void OnDestroy() => Teardown();
}
