using Quorvanta;

namespace Velocrant.Content.Demos;

/// <summary>While a key goes down, raises a number groupee by a step and shows its value.</summary>
public sealed class KeyRaise : Behaviour
{
    public NumberGroupee? groupee;
    public KeyCode key;
    public float step = 1f;
    public Text? shown;

    protected override void Start() => Show();

    protected override void Update()
    {
        if (!groupee || !Velocrant.Engine.Input.GetKeyDown(key)) return;
        groupee!.SetValue(groupee.Value + step);
        Show();
    }

    private void Show()
    {
        if (shown && groupee) shown!.text = groupee!.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
