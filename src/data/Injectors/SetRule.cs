namespace Quorvanta.DataArchitecture;

/// <summary>Copies one member of a source object, by path, into one target member.</summary>
[Serializable]
public class SetRule
{
    public List<string> getPath = new();
    public ReflectionTarget setTarget = new();
    public Converter converter;

    [NonSerialized] private ReflectionTarget? _cachedGetTarget;

    /// <summary>
    /// The reader is kept while its object and its very path list stay the same, so renamed steps in
    /// <see cref="getPath"/> are seen only once another source is passed.
    /// </summary>
    public void Set(EngineObject? source)
    {
        if (_cachedGetTarget is null || _cachedGetTarget.target != source || !ReferenceEquals(_cachedGetTarget.path, getPath))
        {
            _cachedGetTarget = new ReflectionTarget { target = source, path = getPath };
            if (Application.isPlaying) _cachedGetTarget.SolidifyReflected();
        }
        if (Application.isPlaying) setTarget.SolidifyReflected();
        setTarget.Value = converter.Convert(_cachedGetTarget.Value);
    }
}
