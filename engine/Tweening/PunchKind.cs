namespace Velocrant.Engine;

/// <summary>The transform property a punch shakes.</summary>
public enum PunchKind
{
    Position,
    Rotation,
    Scale,
}
