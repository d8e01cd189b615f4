namespace Quorvanta.DataArchitecture;

/// <summary>A parameter holding a number set by code; setting the held number announces nothing.</summary>
public class Parameter : AParameter
{
    private double _value;

    public Parameter()
    {
    }

    public Parameter(double value) => _value = value;

    public override double Value
    {
        get => _value;
        set
        {
            if (value == _value) return;
            _value = value;
            InvokeChange();
            dirty = false;
        }
    }
}
