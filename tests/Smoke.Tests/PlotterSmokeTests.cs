using static Velocrant.Smoke.Tests.Pixels;
using Quorvanta;
using Quorvanta.Graphing;
using Velocrant.App;
using Velocrant.Content;

namespace Velocrant.Smoke.Tests;

/// <summary>The function plotter drawn in OnGUI in a real window over the 3D test scene, checked through a screenshot.</summary>
public sealed class PlotterSmokeTests : WindowSceneTest
{
    // With both axes 0..10 the plot maps a value x to GUI pixel 76 + 35x and a value y to 261 - 20y.
    private static readonly Rect Area = new(40f, 40f, 397f, 257f);

    [WindowFact]
    public void A_graph_with_axes_grid_and_two_curves_is_drawn_in_the_gui()
    {
        OpenOverTestScene("Plotter smoke");
        GraphSkin.Register();
        var plot = new GameObject("Plot").AddComponent<PlotTest>();
        plot.area = Area;
        plot.data.equations.Add(new QuadraticEquation(0.1f, 0f, 0f));
        plot.data.equations.Add(new QuadraticEquation(0f, -1f, 10f));
        plot.SetData();

        Texture2D image = Shot("plot.png", 10);
        string? keep = Environment.GetEnvironmentVariable("VELOCRANT_PLOT_SHOT");
        if (!string.IsNullOrEmpty(keep)) File.Copy(Path.Combine(Folder, "plot.png"), keep, overwrite: true);
        Color Gui(float x, float y) => image.GetPixel((int)x, image.height - 1 - (int)y);

        Assert.True(Near(Gui(20f, 20f), TestScene.Sky), $"outside the graph the sky is {Gui(20f, 20f)}");
        Assert.True(Near(Gui(40f, 140f), Color.black), $"the frame is {Gui(40f, 140f)}");
        Assert.True(Near(Gui(44f, 190f), new Color(0.5f, 0.5f, 0.5f)), $"the y axis band is {Gui(44f, 190f)}");
        Assert.True(Near(Gui(101f, 136f), Color.black), $"the plot between grid lines is {Gui(101f, 136f)}");
        // Grid lines are a faint grey over the black plot, at every 50 pixels from the axes' minima.
        Assert.True(HasNear(image, 126f, 136f, new Color(0.125f, 0.125f, 0.125f), 0.05f), "no vertical grid line at x 126");
        Assert.True(HasNear(image, 101f, 161f, new Color(0.125f, 0.125f, 0.125f), 0.05f), "no horizontal grid line at y 161");
        // A light tick under the plot at the division of x = 10/7.
        Assert.True(HasNear(image, 126f, 262f, new Color(0.85f, 0.85f, 0.85f), 0.2f), "no division tick at x 126");

        // The parabola y = x² / 10 in blue, the line y = 10 - x half way round the hue circle, in yellow.
        foreach (float x in new[] { 3f, 6f, 8f })
        {
            float y = 0.1f * x * x;
            Assert.True(HasNear(image, 76f + 35f * x, 261f - 20f * y, new Color(0f, 0f, 1f), 0.25f), $"the parabola is missing at x = {x}");
        }
        foreach (float x in new[] { 2f, 5f, 9f })
        {
            float y = 10f - x;
            Assert.True(HasNear(image, 76f + 35f * x, 261f - 20f * y, new Color(1f, 1f, 0f), 0.25f), $"the line is missing at x = {x}");
        }
    }

    /// <summary>Whether a pixel of that colour lies within two pixels of the GUI point.</summary>
    private static bool HasNear(Texture2D image, float guiX, float guiY, Color color, float tolerance)
    {
        for (int dy = -2; dy <= 2; dy++)
        {
            for (int dx = -2; dx <= 2; dx++)
            {
                if (Near(image.GetPixel((int)guiX + dx, image.height - 1 - (int)guiY + dy), color, tolerance)) return true;
            }
        }
        return false;
    }
}
