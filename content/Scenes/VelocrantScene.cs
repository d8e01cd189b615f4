namespace Velocrant.Content;

/// <summary>Scene 2: the game creator, a light and the event system; the creator builds the chosen mode's stage.</summary>
public static class VelocrantScene
{
    public static void Build()
    {
        new GameObject("GameCreator").AddComponent<GameCreator>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var sun = new GameObject("Sun");
        Light light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        Templates.CourseTemplate.Light(light);
    }
}
