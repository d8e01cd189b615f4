using System.Globalization;

public partial struct SecuredDouble
{
    private const string UnitNumberFormat = "0.##";

    /// <summary>Thousands, millions, billions and trillions, then letter pairs: aa, ab, ... zz.</summary>
    public static readonly Unit[] Unit0 = BuildUnit0();

    /// <summary>Powers of ten in steps of three, written as "e" and the exponent.</summary>
    public static readonly Unit[] Unit1 = Enumerable.Range(0, 103).Select(i => new Unit(i * 3, i == 0 ? "" : "e" + (i * 3).ToString(CultureInfo.InvariantCulture))).ToArray();

    /// <summary>Short Latin names of the powers of a thousand.</summary>
    public static readonly Unit[] Unit2 = new[] { "", "K", "M", "B", "T", "Qa", "Qi", "Sx", "Sp", "Oc", "No", "De", "Un", "Du", "Tr", "Qt", "Qd", "Sd", "St", "Og", "Nn", "Vg" }
        .Select((name, i) => new Unit(i * 3, name)).ToArray();

    private static Func<double, Unit> _unitFinder = value => FindUnit(value, Unit0);
    private static Func<string, double> _unitParser = text => Parse(text, Unit0);

    /// <summary>Makes <paramref name="units"/> the table that later unit texts and parses use.</summary>
    public static void SetUnit(Unit[] units)
    {
        if (units is null || units.Length == 0)
        {
            Debug.LogError("A unit table needs at least one unit");
            return;
        }
        _unitFinder = value => FindUnit(value, units);
        _unitParser = text => Parse(text, units);
    }

    /// <summary>The largest unit of the current table that the value reaches; the first for values below 1.</summary>
    public static Unit FindUnit(double value) => _unitFinder(value);

    /// <summary>A number followed by a unit name of the current table, "1.5K" say; unreadable text gives 0.</summary>
    public static SecuredDouble FromString(string text) => new(_unitParser(text));

    /// <summary>The value in the current table's units, "1.5K" say.</summary>
    public readonly string ToUnitString() => ToString(FindUnit(Value));

    public readonly string ToString(Unit unit) => ToString(unit, UnitNumberFormat);

    public readonly string ToString(Unit unit, string format) =>
        (Value / Math.Pow(10d, unit.exponent)).ToString(format, CultureInfo.InvariantCulture) + (unit.name ?? "");

    private static Unit FindUnit(double value, Unit[] units)
    {
        double size = Math.Abs(value);
        Unit found = units[0];
        if (!(size >= 1d) || double.IsInfinity(size)) return found;
        int exponent = (int)Math.Floor(Math.Log10(size));
        foreach (Unit unit in units)
        {
            if (unit.exponent <= exponent) found = unit;
        }
        return found;
    }

    private static double Parse(string text, Unit[] units)
    {
        string trimmed = (text ?? "").Trim();
        string name = "";
        int exponent = 0;
        foreach (Unit unit in units)
        {
            string unitName = unit.name ?? "";
            if (unitName.Length <= name.Length || !trimmed.EndsWith(unitName, StringComparison.Ordinal)) continue;
            name = unitName;
            exponent = unit.exponent;
        }
        if (double.TryParse(trimmed[..^name.Length], NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
        {
            return value * Math.Pow(10d, exponent);
        }
        Debug.LogError($"\"{text}\" is not a number with a unit");
        return 0d;
    }

    private static Unit[] BuildUnit0()
    {
        var units = new List<Unit> { new(0, ""), new(3, "K"), new(6, "M"), new(9, "B"), new(12, "T") };
        for (char first = 'a'; first <= 'z'; first++)
        {
            for (char second = 'a'; second <= 'z' && units.Count < 103; second++) units.Add(new Unit(units.Count * 3, $"{first}{second}"));
        }
        return [.. units];
    }

    /// <summary>A power of ten and the name written after the number.</summary>
    [Serializable]
    public struct Unit
    {
        public int exponent;
        public string name;

        public Unit(int exponent, string name)
        {
            this.exponent = exponent;
            this.name = name;
        }
    }
}
