namespace Quorvanta.Composition;

public class ConditionGroupCSO : AConditionCSO
{
}
