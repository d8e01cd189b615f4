namespace Velocrant.Engine;

public enum AttributionEnvironment
{
    Sandbox,
    Production,
}
