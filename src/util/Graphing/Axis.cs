namespace Quorvanta.Graphing;

/// <summary>A value range along one side of a graph and the rule that places its division marks.</summary>
[Serializable]
public class Axis
{
    public string? label;
    public double min;
    public double max = 10;
    public Divide divide = new();
    /// <summary>The text of a division value; without it the drawing uses its own short number text.</summary>
    [NonSerialized] public Func<double, string>? displayValueNameFunc;

    public Axis() { }

    public Axis(string label) => this.label = label;

    /// <summary>Division values mapped to pixel positions along <paramref name="rect"/>, in the order first placed.</summary>
    public OrderedDictionary<double, float> DoDivide(Rect rect, bool isHorizontal) => divide.DoDivide(this, rect, isHorizontal);

    [Serializable]
    public class Divide
    {
        public enum Type
        {
            Count = 0,
            Value = 1,
            Pixel = 2,
        }

        public Type type = Type.Pixel;
        public int count = 5;
        public double value = 5;
        public float pixels = 50f;

        public OrderedDictionary<double, float> DoDivide(Axis axis, Rect rect, bool horz) => DoDivide(axis.min, axis.max, rect, horz);

        /// <summary>
        /// The marks from min on, one step apart: <see cref="Type.Count"/> and <see cref="Type.Value"/> end
        /// with max itself, <see cref="Type.Pixel"/> with the first step at or beyond max. A step of 0 or
        /// below gives min and max only. Horizontal positions grow from the left, vertical ones from the bottom
        /// (the GUI's y grows downwards).
        /// </summary>
        public OrderedDictionary<double, float> DoDivide(double min, double max, Rect rect, bool horz)
        {
            var marks = new OrderedDictionary<double, float>();
            void Mark(double d)
            {
                float t = (float)((d - min) / (max - min));
                marks[d] = horz ? rect.xMin + rect.width * t : rect.yMax - rect.height * t;
            }

            double range = max - min;
            double step = type switch
            {
                Type.Count => range / (count + 1),
                Type.Value => value,
                _ => range / (float)((horz ? rect.width : rect.height) / pixels),
            };
            if (step <= 0)
            {
                Mark(min);
                Mark(max);
                return marks;
            }

            double end = type == Type.Pixel ? max + step : max + 0.001 * range;
            for (int i = 0; min + i * step < end; i++) Mark(min + i * step);
            if (type != Type.Pixel) Mark(max);
            return marks;
        }
    }
}
