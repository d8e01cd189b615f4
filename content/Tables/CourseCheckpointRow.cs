namespace Velocrant.Content.Tables;

public sealed class CourseCheckpointRow
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public float Z { get; set; }
    public int Reward { get; set; }
    public int Price { get; set; }
    public bool Starting { get; set; }
    public bool Finish { get; set; }
}
