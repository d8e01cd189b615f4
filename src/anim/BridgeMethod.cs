using Quorvanta.DataArchitecture;

namespace Quorvanta;

/// <summary>Writes the value an editor-bound event hands it into the member its target points at.</summary>
public class BridgeMethod : Behaviour
{
    public ReflectionTarget? target = new();

    /// <summary>When set, an error raised by the write ends in one logged line instead of reaching the event.</summary>
    public bool safeTryCatch;

    public void BridgeBool(bool value) => _Bridge(value);

    public void BridgeInt(int value) => _Bridge(value);

    public void BridgeFloat(float value) => _Bridge(value);

    public void BridgeLong(long value) => _Bridge(value);

    public void BridgeDouble(double value) => _Bridge(value);

    public void BridgeString(string? value) => _Bridge(value);

    public void BridgeVector2(Vector2 value) => _Bridge(value);

    public void BridgeVector2Int(Vector2Int value) => _Bridge(value);

    public void BridgeVector3(Vector3 value) => _Bridge(value);

    public void BridgeVector3Int(Vector3Int value) => _Bridge(value);

    public void BridgeQuaternion(Quaternion value) => _Bridge(value);

    public void BridgeObject(EngineObject? value) => _Bridge(value);

    public void _Bridge(object? o)
    {
        if (target is null) return;
        if (!safeTryCatch)
        {
            target.Value = o;
            return;
        }
        try
        {
            target.Value = o;
        }
        catch (Exception e)
        {
            Debug.LogError(e.Message, this);
        }
    }

    public void _DoBridge(object? o)
    {
        if (target is not null) target.Value = o;
    }
}
