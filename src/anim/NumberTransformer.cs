namespace Quorvanta;

/// <summary>
/// Passes a number through an editor-made chain of arithmetic steps and raises the result as events of several
/// number types.
/// </summary>
public class NumberTransformer : Behaviour
{
    public enum Type
    {
        Add = 0,
        Subtract = 1,
        Multiply = 2,
        Divide = 3,
        Modulus = 4,
        Power = 5,
        Log = 6,
        Min = 10,
        Max = 11,
        Lerp = 100,
        LerpUnclamped = 101,
        InverseLerp = 102,
        InverseLerpUnclamped = 103,
        Clamp = 110,
        Repeat = 111,
        PingPong = 112,
        Round = 200,
        RoundPoints = 201,
        Ceil = 202,
        Floor = 203,
        Sin = 210,
        Cos = 211,
        Tan = 212,
        Cotan = 213,
        Sinh = 214,
        Cosh = 215,
        Tanh = 216,
        Cotanh = 217,
        Asin = 220,
        Acos = 221,
        Atan = 222,
        Sqrt = 230,
        Absolute = 231,
        Exponent = 232,
        Reciprocal = 233,
        Truncate = 234,
        Fraction = 235,
        Bool = 250,
        Curve = 300,
    }

    public List<Transformation> transformations = new();
    public ConfigEvents events = new();

    public ConfigEvents Events => events;

    public float Transformation_0_A { get => Step(0, true); set => SetStep(0, true, value); }

    public float Transformation_0_B { get => Step(0, false); set => SetStep(0, false, value); }

    public float Transformation_1_A { get => Step(1, true); set => SetStep(1, true, value); }

    public float Transformation_1_B { get => Step(1, false); set => SetStep(1, false, value); }

    public float Transformation_2_A { get => Step(2, true); set => SetStep(2, true, value); }

    public float Transformation_2_B { get => Step(2, false); set => SetStep(2, false, value); }

    public float Transformation_3_A { get => Step(3, true); set => SetStep(3, true, value); }

    public float Transformation_3_B { get => Step(3, false); set => SetStep(3, false, value); }

    public float Transformation_4_A { get => Step(4, true); set => SetStep(4, true, value); }

    public float Transformation_4_B { get => Step(4, false); set => SetStep(4, false, value); }

    public void TransformBool(bool b) => Run(b ? 1d : 0d);

    public void TransformInt(int val) => Run(val);

    public void TransformFloat(float val) => Run(val);

    public void TransformDouble(double val) => Run(val);

    public double Calculate(double val)
    {
        for (int i = 0; i < transformations.Count; i++) val = transformations[i].Apply(val);
        return val;
    }

    private void Run(double input)
    {
        double result = Calculate(input);
        events.onValue?.Invoke();
        events.onValueInt?.Invoke(ToInt(result));
        events.onValueFloat?.Invoke((float)result);
        events.onValueDouble?.Invoke(result);
        events.onValueBool?.Invoke(result > 0d);
    }

    /// <summary>Toward zero; not-a-number gives 0, and results past the 32-bit range saturate.</summary>
    private static int ToInt(double value) =>
        double.IsNaN(value) ? 0 : value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;

    private float Step(int index, bool a) =>
        index < transformations.Count ? (float)(a ? transformations[index].a : transformations[index].b) : 0f;

    private void SetStep(int index, bool a, float value)
    {
        if (index >= transformations.Count) return;
        if (a) transformations[index].a = value;
        else transformations[index].b = value;
    }

    [Serializable]
    public class Transformation
    {
        public Type type;
        public double a;
        public double b;
        public AnimationCurve? curve;

        public double Apply(double x) => type switch
        {
            Type.Add => a + x,
            Type.Subtract => x - a,
            Type.Multiply => a * x,
            Type.Divide => x / a,
            Type.Modulus => x % a,
            Type.Power => Math.Pow(x, a),
            Type.Log => Math.Log(x, a),
            Type.Min => Math.Min(x, a),
            Type.Max => Math.Max(x, a),
            Type.Lerp => MathUtils.Lerp(a, b, x),
            Type.LerpUnclamped => MathUtils.LerpUnclamped(a, b, x),
            Type.InverseLerp => MathUtils.InverseLerp(a, b, x),
            Type.InverseLerpUnclamped => MathUtils.InverseLerpUnclamped(a, b, x),
            Type.Clamp => MathUtils.Clamp(x, a, b),
            Type.Repeat => MathUtils.Repeat(x, a, b),
            Type.PingPong => MathUtils.PingPong(x, a, b),
            Type.Round => Math.Round(x, MidpointRounding.ToEven),
            Type.RoundPoints => Math.Round(x, (int)a, MidpointRounding.ToEven),
            Type.Ceil => Math.Ceiling(x),
            Type.Floor => Math.Floor(x),
            Type.Sin => Math.Sin(x),
            Type.Cos => Math.Cos(x),
            Type.Tan => Math.Tan(x),
            Type.Cotan => 1d / Math.Tan(x),
            Type.Sinh => Math.Sinh(x),
            Type.Cosh => Math.Cosh(x),
            Type.Tanh => Math.Tanh(x),
            Type.Cotanh => 1d / Math.Tanh(x),
            Type.Asin => Math.Asin(x),
            Type.Acos => Math.Acos(x),
            Type.Atan => Math.Atan(x),
            Type.Sqrt => Math.Sqrt(x),
            Type.Absolute => Math.Abs(x),
            Type.Exponent => Math.Exp(x),
            Type.Reciprocal => 1d / x,
            Type.Truncate => Math.Truncate(x),
            Type.Fraction => x - Math.Truncate(x),
            Type.Bool => x > 0d ? 1d : 0d,
            Type.Curve => curve is null ? x : curve.Evaluate((float)x),
            _ => x,
        };
    }

    [Serializable]
    public class ConfigEvents
    {
        public EditorEvent? onValue = new();
        public IntEvent? onValueInt = new();
        public FloatEvent? onValueFloat = new();
        public DoubleEvent? onValueDouble = new();
        public BoolEvent? onValueBool = new();
    }
}
