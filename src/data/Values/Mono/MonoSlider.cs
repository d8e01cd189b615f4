namespace Quorvanta.DataArchitecture;

/// <summary>A number held as a position from 0 to 1 on a range; the ends may be given in either order.</summary>
public class MonoSlider : MonoFloat
{
    public RangeFloat range;
    public float slider;

    public RangeFloat Range
    {
        get => range;
        set
        {
            range = value;
            Value = Value;
        }
    }

    public float Slider
    {
        get => slider;
        set
        {
            slider = value;
            Value = Value;
        }
    }

    public override float Value
    {
        get => range.Lerp(slider);
        set
        {
            slider = range.InverseLerp(value);
            base.Value = value;
        }
    }
}
