namespace Velocrant.Content.Tables;

public enum StationKind
{
    Treadmill,
    SingleBar,
}
