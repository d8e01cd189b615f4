namespace Quorvanta.Pathing;

/// <summary>Editor data of a curve with handles; nothing evaluates it yet.</summary>
[Serializable]
public class ComplexPath
{
    public List<ComplexControlPoint> controlPoints = new();
    public bool loop;
}
