namespace Quorvanta;

/// <summary>Marks an object that editor tooling warns about when it is present in play; it does nothing in a running game.</summary>
public class ShouldNotHaveInPlay : Behaviour
{
}
