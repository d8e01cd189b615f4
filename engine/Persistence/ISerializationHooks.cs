namespace Velocrant.Engine;

/// <summary>
/// An object that stores fewer fields than it uses: it fills the stored ones before it is written and
/// derives the rest after it is read.
/// </summary>
public interface ISerializationHooks
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
