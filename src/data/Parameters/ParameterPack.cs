namespace Quorvanta.DataArchitecture;

/// <summary>The parameters a blueprint built, reachable by label.</summary>
public class ParameterPack
{
    public Dictionary<string, AParameter> paramDict = new(StringComparer.Ordinal);

    /// <summary>The parameter under the label; none for a missing label or none given.</summary>
    public AParameter? this[string? label] => label is null ? null : paramDict.GetOrDefault(label);

    /// <summary>The parameter under the label when it is a <typeparamref name="T"/>; none otherwise.</summary>
    public T? GetParam<T>(string? label) where T : AParameter => this[label] as T;

    public bool GetParam<T>(string? label, out T? parameter) where T : AParameter
    {
        parameter = GetParam<T>(label);
        return parameter is not null;
    }

    public void ReflectToLookups<T>(object target) => ReflectToLookupsMultiple<T>([target]);

    public void ReflectToLookupsMultiple<T>(IEnumerable<object> targets) => ParameterPackLookupHelper.ReflectToLookupsMultiple<T>(this, targets);
}
