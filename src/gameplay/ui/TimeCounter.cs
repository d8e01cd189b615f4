/// <summary>An empty marker component.</summary>
public class TimeCounter : Behaviour
{
}
