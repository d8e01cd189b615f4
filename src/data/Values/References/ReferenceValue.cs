namespace Quorvanta.DataArchitecture;

/// <summary>A field that reads either a constant typed in the editor or the live value of an asset.</summary>
[Serializable]
public abstract class ReferenceValue
{
    public bool useConstant;
}
