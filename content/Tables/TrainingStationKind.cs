namespace Velocrant.Content.Tables;

public enum TrainingStationKind
{
    Treadmill,
    SingleBar,
}
