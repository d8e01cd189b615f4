namespace Velocrant.Engine.Tests.Rendering;

public sealed class TextMeshTests : EngineTest
{
    [Fact]
    public void The_text_is_centred_on_its_object_and_sized_by_font_and_character_size()
    {
        TextMesh mesh = new GameObject("Label").AddComponent<TextMesh>();
        mesh.fontSize = 40;
        mesh.characterSize = 0.1f;
        mesh.text = "+15";

        Bounds short3 = mesh.localBounds;
        mesh.text = "+150000";
        Bounds longer = mesh.localBounds;
        mesh.characterSize = 0.2f;
        Bounds doubled = mesh.localBounds;

        // A 40-unit font at 0.01 world units per unit: letters a little under 0.4 high.
        Assert.InRange(short3.size.y, 0.2f, 0.45f);
        Assert.True(longer.size.x > short3.size.x * 1.8f);
        Assert.Equal(0f, longer.center.x, 1);
        Assert.Equal(longer.size.x * 2f, doubled.size.x, 3);
    }

    [Fact]
    public void An_empty_text_has_no_box()
    {
        TextMesh mesh = new GameObject("Label").AddComponent<TextMesh>();

        Assert.Equal(default, mesh.localBounds);
    }
}
