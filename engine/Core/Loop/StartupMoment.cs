namespace Velocrant.Engine;

public enum StartupMoment
{
    BeforeFirstScene,
    AfterFirstScene,
}
