using Quorvanta;
using System.Globalization;

namespace Velocrant.Content.Demos;

/// <summary>Counts the events bound to <see cref="Add"/> and shows the count.</summary>
public sealed class DemoCounter : Behaviour
{
    public Text? text;
    public string prefix = "";
    /// <summary>Raised with the new count.</summary>
    public DoubleEvent? onCount = new();

    public int Count { get; private set; }

    protected override void Start() => Show();

    public void Add()
    {
        Count++;
        Show();
        onCount?.Invoke(Count);
    }

    private void Show()
    {
        if (text) text!.text = prefix + Count.ToString(CultureInfo.InvariantCulture);
    }
}
