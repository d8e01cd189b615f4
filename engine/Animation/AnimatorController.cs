namespace Velocrant.Engine;

/// <summary>An animator's state machines and parameters, made by content and shared by every animator that uses it.</summary>
public sealed class AnimatorController : EngineObject
{
    private readonly List<AnimatorLayer> _layers = new();
    private readonly List<(string Name, int Hash, AnimatorParameterType Type, float Default)> _parameters = new();

    public AnimatorController(string name = "Controller") => this.name = name;

    public IReadOnlyList<AnimatorLayer> layers => _layers;

    public int parameterCount => _parameters.Count;

    /// <summary>Adds a layer; the first one is the base layer.</summary>
    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name ?? "");
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a parameter with its start value (1 for true).</summary>
    public void AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        int hash = Animator.StringToHash(name ?? "");
        if (_parameters.Exists(p => p.Hash == hash))
        {
            Debug.LogError($"The controller {this.name} already has a parameter named {name}.");
            return;
        }
        _parameters.Add((name ?? "", hash, type, defaultValue));
    }

    internal IEnumerable<(string Name, int Hash, AnimatorParameterType Type, float Default)> Parameters => _parameters;
}
