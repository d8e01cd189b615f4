namespace Quorvanta.Pooling;

/// <summary>What a pooled instance may hear about its moves in and out of its pool.</summary>
public interface IPoolee
{
    void OnPoolInstantiated();

    void OnPooled();

    void OnUnpooled();
}
