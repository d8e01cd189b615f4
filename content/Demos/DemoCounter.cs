using System.Globalization;

namespace Velocrant.Content.Demos;

/// <summary>Counts the events bound to <see cref="Add"/> and shows the count.</summary>
public sealed class DemoCounter : Behaviour
{
    public Text? text;
    public string prefix = "";

    public int Count { get; private set; }

    protected override void Start() => Show();

    public void Add()
    {
        Count++;
        Show();
    }

    private void Show()
    {
        if (text) text!.text = prefix + Count.ToString(CultureInfo.InvariantCulture);
    }
}
