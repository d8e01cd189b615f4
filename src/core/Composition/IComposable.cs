namespace Quorvanta.Composition;

/// <summary>A node of a parent/child tree of data assets.</summary>
public interface IComposable
{
    IComposable? Parent { get; }

    IComposable[] Children { get; }

    void SetParent(IComposable? parent);
}
