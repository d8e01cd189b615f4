namespace Velocrant.Content.Tables;

/// <summary>A box volume of the course: its tag where it has one, its centre and its size.</summary>
public sealed class CourseVolumeRow
{
    public string Tag { get; set; } = "";
    public float[] Position { get; set; } = [0, 0, 0];
    public float[] Size { get; set; } = [1, 1, 1];
}
