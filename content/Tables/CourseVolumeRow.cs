namespace Velocrant.Content.Tables;

/// <summary>A box of the course: its name and tag where it has them, its centre, its size and its tilt about x in degrees.</summary>
public sealed class CourseVolumeRow
{
    public string Name { get; set; } = "";
    public string Tag { get; set; } = "";
    public float Tilt { get; set; }
    public float[] Position { get; set; } = [0, 0, 0];
    public float[] Size { get; set; } = [1, 1, 1];
}
