namespace Quorvanta.DataBinder;

/// <summary>One binding: a source member of the provider's data, the converter, and the target member it is written into.</summary>
[Serializable]
public class BindingTarget
{
    public string Value = "";
    public BindingMember Target = new();
    public DataConverter Converter = new();
    [NonSerialized] public Wrapper? wrapper;

    /// <summary>Resolves the target member on its object and the source member on <paramref name="type"/>.</summary>
    public void Init(Type? type, EngineObject? context)
    {
        wrapper = new Wrapper();
        Target.Setup(null);
        wrapper.Init(type, Value, context);
    }

    /// <summary>Copies the source member of <paramref name="data"/>, converted, into the target member.</summary>
    public void Bind(object? data)
    {
        object? value = wrapper?.GetValue(data);
        Target.SetValue(Converter.Convert(value));
    }
}
