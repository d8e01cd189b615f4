using Quorvanta;

namespace _Velocrant.Scripts.UI;

/// <summary>The main HUD view.</summary>
public class UIControllerView : View<UIController>
{
    /// <summary>How many times the shield booster's cooldown was reset.</summary>
    public int BoosterResets { get; private set; }

    public void ResetBoosters() => BoosterResets++;
}
