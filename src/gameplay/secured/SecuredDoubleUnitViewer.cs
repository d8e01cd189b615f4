/// <summary>Shows a secured double's masked fields beside it; a demonstration only.</summary>
public class SecuredDoubleUnitViewer : Behaviour
{
    public SecuredDouble value = new(1d);
    public Unit unitFormat;
    public SecuredDouble multi = new(1000d);
    public long key;
    public double masked;

    protected override void OnValidate()
    {
        key = value.key;
        masked = value.masked;
    }

    public enum Unit
    {
        aabb,
        e,
        DuTr,
    }
}
