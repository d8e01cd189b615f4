using System.Globalization;
using Quorvanta.DataArchitecture;
using Quorvanta.FormulaParse;

namespace Velocrant.Content.Demos;

/// <summary>Shows a formula's value over scene-placed numbers, each named in the formula by its object's name.</summary>
public sealed class FormulaLabel : Behaviour
{
    public string formula = "";
    public Text? text;
    public List<MonoDouble> variables = new();

    private StringValueFunc? _resolver;

    protected override void Awake() => _resolver = Resolve;

    protected override void Start() => Refresh();

    public void Refresh()
    {
        if (!text) return;
        double value = FormulaParser.GetCachedFormula(formula).GetValue(_resolver);
        string values = string.Join(", ", variables.Where(v => v).Select(v => string.Format(CultureInfo.InvariantCulture, "{0} {1}", v.name, v.Value)));
        text!.text = string.Format(CultureInfo.InvariantCulture, "{0} = {1}   ({2})", formula, value, values);
    }

    private double Resolve(string name)
    {
        foreach (MonoDouble variable in variables)
        {
            if (variable && variable.name == name) return variable.Value;
        }
        return 0;
    }
}
