using System.Globalization;
using Quorvanta.DataArchitecture;

namespace Velocrant.Content.Demos;

/// <summary>Shows a pack's total and raises one of its upgrades on a key; the pack injects both parameters.</summary>
public sealed class PackTotalLabel : Behaviour
{
    public Text? text;
    public KeyCode raiseKey = KeyCode.U;
    [ParameterLookup("total")] public AParameter? total;
    [ParameterLookup("speed upgrade")] public AParameter? upgrade;

    /// <summary>Shows the total from now on, once the pack has injected it.</summary>
    public void Listen()
    {
        if (total is null) return;
        total.OnValueChanged += Show;
        Show();
    }

    protected override void Update()
    {
        if (upgrade is not null && Velocrant.Engine.Input.GetKeyDown(raiseKey)) upgrade.Value += 0.5;
    }

    protected override void OnDestroy()
    {
        if (total is not null) total.OnValueChanged -= Show;
    }

    private void Show()
    {
        if (text) text!.text = "pack total = " + total!.Value.ToString(CultureInfo.InvariantCulture);
    }
}
