namespace Quorvanta;

public enum Side3D
{
    None = 0,
    Top = 1,
    Right = 2,
    Front = 3,
    Bottom = 4,
    Left = 5,
    Back = 6,
}
