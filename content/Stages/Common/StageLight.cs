using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>The light of the game scene from the played stage's table: the sun, the ambient colour and a fog that fades the far course into the sky.</summary>
public static class StageLight
{
    public static void Apply(Light sun, StageLightRow light)
    {
        sun.transform.eulerAngles = StagePieces.Vector(light.Sun);
        sun.color = Shapes.Hex(light.SunColor);
        sun.intensity = light.SunIntensity;
        RenderSettings.sun = sun;
        RenderSettings.ambientLight = Shapes.Hex(light.Ambient);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = Shapes.Hex(light.Fog);
        RenderSettings.fogStartDistance = light.FogStart;
        RenderSettings.fogEndDistance = light.FogEnd;
    }
}
