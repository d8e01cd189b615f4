namespace Velocrant.Engine;

/// <summary>A corner of a polygon contour, in double precision.</summary>
public readonly record struct ContourPoint(double x, double y);
