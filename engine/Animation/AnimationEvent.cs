namespace Velocrant.Engine;

/// <summary>
/// A call that a clip makes at <see cref="time"/> seconds: the method <see cref="functionName"/> of the components on
/// the animated object, with no argument or with one of the text, float, int or object parameters (the one its
/// parameter type asks for), or with the event itself.
/// </summary>
[Serializable]
public sealed class AnimationEvent
{
    public float time;
    public string functionName = "";
    public string stringParameter = "";
    public float floatParameter;
    public int intParameter;
    public object? objectReferenceParameter;

    public AnimationEvent()
    {
    }

    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }
}
