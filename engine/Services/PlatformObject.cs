namespace Velocrant.Engine;

/// <summary>
/// A handle on an object of the device platform, reached by class, method and field names. A desktop build
/// has no such platform: every call does nothing, a field or a call answering a <see cref="PlatformObject"/>
/// gives a further handle and any other answer is the default. <see cref="Called"/> reports each call.
/// </summary>
public sealed class PlatformObject
{
    /// <summary>The class of the engine's player on the device, whose static "currentActivity" is the running app.</summary>
    public const string PlayerClassName = "com.velocrant.engine.Player";

    /// <summary>A handle on the class <paramref name="className"/>, or on a new object of it made with <paramref name="args"/>.</summary>
    public PlatformObject(string className, params object?[] args)
    {
        ClassName = className;
    }

    /// <summary>Raised for every method call with the handle, the method name and the arguments.</summary>
    public static event Action<PlatformObject, string, object?[]>? Called;

    public string ClassName { get; }

    public void Call(string method, params object?[] args) => Called?.Invoke(this, method, args);

    public T? Call<T>(string method, params object?[] args)
    {
        Called?.Invoke(this, method, args);
        return Answer<T>(method);
    }

    /// <summary>The value of a field of the object, or a static field of the class.</summary>
    public T? Get<T>(string field) => Answer<T>(field);

    private T? Answer<T>(string member) =>
        typeof(T) == typeof(PlatformObject) ? (T)(object)new PlatformObject(ClassName + "." + member) : default;
}
