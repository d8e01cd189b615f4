using Quorvanta;

namespace Velocrant.Tests.Data;

/// <summary>A component with one member of each shape that paths, setters and invokers reach.</summary>
public class Wired : Behaviour
{
    public static int shared;

    public Wired? next;
    public WiredData data = new();
    public int number;
    public string text = "";
    public object? anything;
    public Action<int, string>? call;
    public FloatEvent floatEvent = new();
    public List<string> heard = new();

    public float Speed { get; set; }

    public int ReadOnly => 7;

    public int Twice() => number * 2;

    public void Hear(string what) => heard.Add(what);

    public void Take(int value) => number = value;
}

/// <summary>A plain object held by <see cref="Wired"/>.</summary>
public class WiredData
{
    public float Level { get; set; }

    public WiredData? child;
}
