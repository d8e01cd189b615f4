namespace Velocrant.Content.Demos;

/// <summary>A label that counts the calls wired to it and shows "caption: count".</summary>
public sealed class DemoCounter : Behaviour
{
    public Text? text;
    public string caption = "";

    public int Value { get; private set; }

    public void Count()
    {
        Value++;
        Show();
    }

    public void Show()
    {
        if (text) text!.text = $"{caption}: {Value}";
    }

    protected override void Awake() => Show();
}
