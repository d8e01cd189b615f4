namespace Velocrant.Content.Demos;

/// <summary>A label that wiring can write by a method or by a whole number.</summary>
public sealed class DemoLabel : Behaviour
{
    public Text? text;

    public int Number
    {
        set => Show(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Show(string value)
    {
        if (text) text!.text = value;
    }
}
