using System.Globalization;
using Quorvanta;

/// <summary>A view for trying data binding: every frame it shows the frame time and tells its binders.</summary>
public class TestView : View
{
    [EditorField] private string _testString = "";

    public string TestString => _testString;

    public int CountValue { get; set; }

    protected override void Update()
    {
        _testString = Time.deltaTime.ToString(CultureInfo.CurrentCulture);
        TriggerChangedAll();
    }
}
