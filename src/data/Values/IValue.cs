namespace Quorvanta.DataArchitecture;

/// <summary>Marks every value holder.</summary>
public interface IValue
{
}
