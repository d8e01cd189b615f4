namespace Velocrant.Content.Tables;

/// <summary>The editor's numbers for the start road: timings, the first stage's size and the player's build.</summary>
public sealed class StartRoadTable
{
    public float MapStartDelay { get; set; } = 0.5f;
    public float[] SpawnPoint { get; set; } = [0, 0.1f, 0];
    public float[] GroundSize { get; set; } = [24, 1, 80];
    public float WallHeight { get; set; } = 3;
    public float[] CameraOffset { get; set; } = [0, 6, -9];
    public float PlayerHeight { get; set; } = 2;
    public float PlayerRadius { get; set; } = 0.4f;
    public float MusicVolume { get; set; } = 0.6f;
    public float SfxVolume { get; set; } = 1;
    public int SampleRate { get; set; } = 22050;

    public static Vector3 ToVector(float[] values) =>
        values.Length >= 3 ? new Vector3(values[0], values[1], values[2]) : Vector3.zero;
}
