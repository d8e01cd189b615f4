namespace Quorvanta.Graphing;

/// <summary>One curve: a function of x with its colour and, optionally, the x range it is sampled over.</summary>
public interface IGraphChannel
{
    string Label { get; }

    Color Color { get; }

    double? MinX { get; }

    double? MaxX { get; }

    double GetValue(double x);
}
