/// <summary>The event ids of the online bots' machine; nothing sends them, every change is direct.</summary>
public enum FSMTranstion
{
    ToIdle = 0,
    ToMove = 2,
    ToTrainStamina = 5,
    ToTrainSpeed = 6,
}
