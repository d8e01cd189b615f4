using System.Globalization;
using Quorvanta;
using Quorvanta.DataArchitecture;
using Quorvanta.FormulaParse;

namespace Velocrant.Content.Demos;

/// <summary>
/// Shows a formula's value over two evented values, level and bonus; a change marks a dirty trigger, so the text
/// is computed once per frame however many changes arrive.
/// </summary>
public sealed class FormulaLabel : Behaviour
{
    public string formula = "";
    public Text? text;
    public DirtyTrigger? refresh;
    public EventedDouble level = new();
    public EventedDouble bonus = new();

    private StringValueFunc? _resolver;

    protected override void Awake()
    {
        _resolver = Resolve;
        level.OnValueChanged += MarkDirty;
        bonus.OnValueChanged += MarkDirty;
    }

    protected override void Start() => Refresh();

    public void SetLevel(double value) => level.Value = value;

    public void AddBonus() => bonus.Value += 1;

    public void Refresh()
    {
        if (!text) return;
        double value = FormulaParser.GetCachedFormula(formula).GetValue(_resolver);
        text!.text = string.Format(CultureInfo.InvariantCulture, "{0} = {1}   (level {2}, bonus {3})", formula, value, level.Value, bonus.Value);
    }

    private void MarkDirty()
    {
        if (refresh) refresh!.SetDirty();
    }

    private double Resolve(string name) => name switch
    {
        "level" => level.Value,
        "bonus" => bonus.Value,
        _ => 0,
    };
}
