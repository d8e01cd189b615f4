namespace Velocrant.Content.Tables;

/// <summary>The editor's numbers for the SpeedRun course: checkpoints along +z, their pads, the hazards, pools, stage zones, the sections' solids and ladders, and the light.</summary>
public sealed class CourseTable
{
    public List<CourseCheckpointRow> Checkpoints { get; set; } = [];
    public float[] ZoneSize { get; set; } = [24, 3, 2];
    public float[] PadOffset { get; set; } = [9, 0, 3];
    public float[] PadSize { get; set; } = [3, 2, 3];
    public CourseVolumeRow Gate { get; set; } = new();
    public List<CourseVolumeRow> Hazards { get; set; } = [];
    public CourseVolumeRow Water { get; set; } = new();
    public List<CourseVolumeRow> Pools { get; set; } = [];
    public List<CourseZoneRow> Zones { get; set; } = [];
    public List<CourseVolumeRow> Solids { get; set; } = [];
    public List<CourseVolumeRow> Ladders { get; set; } = [];
    public CourseLightRow Light { get; set; } = new();
}
