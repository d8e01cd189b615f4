namespace Velocrant.Engine.Tests.UI;

public sealed class ImageTests : EngineTest
{
    private readonly Canvas _canvas;

    public ImageTests()
    {
        _canvas = UiBuilder.Canvas();
    }

    private Image NewImage(Vector2 size, Sprite? sprite = null)
    {
        Image image = UiBuilder.Add<Image>(_canvas, "Image", size);
        image.sprite = sprite;
        return image;
    }

    private static float Area(Image image)
    {
        var mesh = new UIMesh();
        image.Populate(mesh);
        float area = 0f;
        for (int i = 0; i < mesh.Indices.Count; i += 3)
        {
            Vector2 a = mesh.Positions[mesh.Indices[i]], b = mesh.Positions[mesh.Indices[i + 1]], c = mesh.Positions[mesh.Indices[i + 2]];
            area += MathF.Abs((b.x - a.x) * (c.y - a.y) - (c.x - a.x) * (b.y - a.y)) * 0.5f;
        }
        return area;
    }

    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.3f, 0.3f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.75f, 0.75f)]
    [InlineData(Image.FillMethod.Radial90, 0, 0.5f, 0.5f)]
    [InlineData(Image.FillMethod.Radial180, 2, 0.5f, 0.5f)]
    [InlineData(Image.FillMethod.Radial360, 0, 0.25f, 0.25f)]
    [InlineData(Image.FillMethod.Radial360, 3, 0.625f, 0.625f)]
    [InlineData(Image.FillMethod.Radial360, 1, 1f, 1f)]
    [InlineData(Image.FillMethod.Radial360, 1, 0f, 0f)]
    public void A_filled_image_covers_its_fill_amount_of_a_square(Image.FillMethod method, int origin, float amount, float share)
    {
        Image image = NewImage(new Vector2(100f, 100f));
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;

        Assert.Equal(share * 10000f, Area(image), 0);
    }

    [Fact]
    public void A_horizontal_fill_from_the_right_keeps_the_right_part()
    {
        Image image = NewImage(new Vector2(100f, 40f));
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Horizontal;
        image.fillOrigin = (int)Image.OriginHorizontal.Right;
        image.fillAmount = 0.25f;
        var mesh = new UIMesh();

        image.Populate(mesh);

        Assert.Equal(25f, mesh.Positions.Min(p => p.x), 3);
        Assert.Equal(50f, mesh.Positions.Max(p => p.x), 3);
    }

    [Fact]
    public void Native_size_and_slices_follow_the_sprite()
    {
        var texture = new Texture2D(64, 32);
        Sprite sprite = Sprite.Create(texture, new Rect(0f, 0f, 64f, 32f), new Vector2(0.5f, 0.5f), 100f, 0, new Vector4(8f, 8f, 8f, 8f))!;
        Image image = NewImage(new Vector2(10f, 10f), sprite);

        image.SetNativeSize();
        Assert.Equal(new Vector2(64f, 32f), image.rectTransform.rect.size);
        Assert.Equal(64f, image.preferredWidth);

        image.rectTransform.sizeDelta = new Vector2(200f, 100f);
        image.type = Image.Type.Sliced;
        var mesh = new UIMesh();
        image.Populate(mesh);
        float[] xs = mesh.Positions.Select(p => p.x).Distinct().OrderBy(x => x).ToArray();
        Assert.Equal([-100f, -92f, 92f, 100f], xs);
        Assert.Equal(9 * 6, mesh.Indices.Count);

        image.fillCenter = false;
        mesh.Clear();
        image.Populate(mesh);
        Assert.Equal(8 * 6, mesh.Indices.Count);
    }

    [Fact]
    public void Preserving_the_aspect_fits_the_sprite_inside_the_rect()
    {
        var texture = new Texture2D(64, 32);
        Sprite sprite = Sprite.Create(texture, new Rect(0f, 0f, 64f, 32f), new Vector2(0.5f, 0.5f))!;
        Image image = NewImage(new Vector2(100f, 100f), sprite);
        image.preserveAspect = true;

        Assert.Equal(100f * 50f, Area(image), 1);
    }
}
