using System.Globalization;

namespace Quorvanta.DataArchitecture;

/// <summary>
/// One argument typed into the editor: a slot per kind, and <see cref="type"/> says which slot is the argument.
/// Numbers are kept as text in the invariant culture, so data reads the same on every machine.
/// </summary>
[Serializable]
public class ParamBundle
{
    public FieldType type;
    [NonSerialized] public object? objC;
    public EngineObject? obj;
    public Color color = Color.white;
    public string? str;
    public string? num;
    public bool boo;
    public Vector3 vec;

    public ParamBundle()
    {
    }

    public ParamBundle(bool value) => (boo, type) = (value, FieldType.Bool);

    public ParamBundle(string? value) => (str, type) = (value, FieldType.String);

    public ParamBundle(Color value) => (color, type) = (value, FieldType.Color);

    public ParamBundle(double value) => (num, type) = (value.ToString(CultureInfo.InvariantCulture), FieldType.Double);

    public ParamBundle(float value) => (num, type) = (value.ToString(CultureInfo.InvariantCulture), FieldType.Float);

    public ParamBundle(int value) => (num, type) = (value.ToString(CultureInfo.InvariantCulture), FieldType.Int);

    public ParamBundle(long value) => (num, type) = (value.ToString(CultureInfo.InvariantCulture), FieldType.Long);

    public ParamBundle(EngineObject? value) => (obj, type) = (value, FieldType.EngineObject);

    public ParamBundle(object? value) => (objC, type) = (value, FieldType.None);

    public ParamBundle(Vector3 value) => (vec, type) = (value, FieldType.Vector3);

    public object? GetValue() => GetValue(type);

    /// <summary>The argument as the given kind; numbers that do not parse give 0.</summary>
    public object? GetValue(FieldType kind)
    {
        const NumberStyles Real = NumberStyles.Float | NumberStyles.AllowThousands;
        CultureInfo invariant = CultureInfo.InvariantCulture;
        return kind switch
        {
            FieldType.None => objC,
            FieldType.Bool => boo,
            FieldType.Int => int.TryParse(num, NumberStyles.Integer, invariant, out int i) ? i : 0,
            FieldType.Long => long.TryParse(num, NumberStyles.Integer, invariant, out long l) ? l : 0L,
            FieldType.Float => float.TryParse(num, Real, invariant, out float f) ? f : 0f,
            FieldType.Double => double.TryParse(num, Real, invariant, out double d) ? d : 0d,
            FieldType.Color => color,
            FieldType.Vector2 => new Vector2(vec.x, vec.y),
            FieldType.Vector3 => vec,
            FieldType.String => str,
            FieldType.EngineObject => obj,
            _ => null,
        };
    }

    public void SwitchToType(Type t) => type = FieldTypeExt.GetMatchingFieldType(t);

    /// <summary>Copies every slot; the kind stays as it was.</summary>
    public void CopyValues(ParamBundle other)
    {
        objC = other.objC;
        boo = other.boo;
        str = other.str;
        num = other.num;
        obj = other.obj;
        color = other.color;
        vec = other.vec;
    }
}
