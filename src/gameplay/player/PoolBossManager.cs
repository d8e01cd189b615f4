/// <summary>The pool-spawn manager of floating texts and effects.</summary>
public class PoolBossManager : Behaviour
{
}
