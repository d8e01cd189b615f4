namespace Quorvanta.Pooling;

/// <summary>Marks the root object that holds the pools.</summary>
public class PoolDebugger : Behaviour
{
}
