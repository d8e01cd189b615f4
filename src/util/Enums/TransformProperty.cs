namespace Quorvanta;

[Flags]
public enum TransformProperty
{
    Position = 1,
    Rotation = 2,
    Scale = 4,
}
