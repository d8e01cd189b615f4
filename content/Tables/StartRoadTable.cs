namespace Velocrant.Content.Tables;

/// <summary>The editor's numbers shared by every stage: the player's build and the audio levels.</summary>
public sealed class StartRoadTable
{
    public float PlayerHeight { get; set; } = 2;
    public float PlayerRadius { get; set; } = 0.4f;
    public float MusicVolume { get; set; } = 0.6f;
    public float SfxVolume { get; set; } = 1;
    public int SampleRate { get; set; } = 22050;

    public static Vector3 ToVector(float[] values) =>
        values.Length >= 3 ? new Vector3(values[0], values[1], values[2]) : Vector3.zero;
}
