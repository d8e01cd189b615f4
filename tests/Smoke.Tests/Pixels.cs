namespace Velocrant.Smoke.Tests;

/// <summary>Reading a screenshot: colours at points of a UI rectangle and the light and dark strokes inside it.</summary>
internal static class Pixels
{
    public static bool Near(Color a, Color b, float tolerance = 0.06f) =>
        MathF.Abs(a.r - b.r) < tolerance && MathF.Abs(a.g - b.g) < tolerance && MathF.Abs(a.b - b.b) < tolerance;

    /// <summary>The colour at (u, v) across <paramref name="rect"/>'s screen rectangle, (0, 0) at its bottom left.</summary>
    public static Color At(Texture2D image, RectTransform rect, float u, float v)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        float x = Mathf.Lerp(corners[0].x, corners[2].x, u), y = Mathf.Lerp(corners[0].y, corners[2].y, v);
        return image.GetPixel((int)x, (int)y);
    }

    /// <summary>How many pixels inside <paramref name="rect"/> are bright (text strokes) and how many dark.</summary>
    public static (int Bright, int Dark) Strokes(Texture2D image, RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        int bright = 0, dark = 0;
        for (int y = (int)corners[0].y; y < (int)corners[2].y; y++)
        {
            for (int x = (int)corners[0].x; x < (int)corners[2].x; x++)
            {
                Color c = image.GetPixel(x, y);
                float light = (c.r + c.g + c.b) / 3f;
                if (light > 0.75f) bright++;
                else if (light < 0.3f) dark++;
            }
        }
        return (bright, dark);
    }

    /// <summary>How many pixels in the square of half-size <paramref name="half"/> around a screen point match.</summary>
    public static int CountAround(Texture2D image, Vector3 screenPoint, int half, Func<Color, bool> match)
    {
        int count = 0;
        for (int y = (int)screenPoint.y - half; y < (int)screenPoint.y + half; y++)
        {
            for (int x = (int)screenPoint.x - half; x < (int)screenPoint.x + half; x++)
            {
                if (x >= 0 && y >= 0 && x < image.width && y < image.height && match(image.GetPixel(x, y))) count++;
            }
        }
        return count;
    }

    /// <summary>Checks a screenshot is a picture: many colours, none covering almost all of it.</summary>
    public static void AssertNotBlank(Texture2D image, string name)
    {
        Color32[] pixels = image.GetPixels32();
        var counts = new Dictionary<int, int>();
        foreach (Color32 c in pixels)
        {
            int key = (c.r >> 3) << 10 | (c.g >> 3) << 5 | c.b >> 3;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.True(counts.Count > 20, $"{name} is nearly blank: {counts.Count} colours");
        Assert.True(counts.Values.Max() < pixels.Length * 0.9f, $"{name} is nearly one colour");
    }
}
