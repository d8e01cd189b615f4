using Velocrant.Content.Stages;
using Velocrant.Content.Tables;

namespace Velocrant.Content.Tests;

/// <summary>Spots on the Brainrot stage read from its table, for the tests that put a player there.</summary>
internal static class BrainrotSpots
{
    public static StageTable Table => GameAssets.Current!.Stages.Table("Brainrot");

    /// <summary>In the pool's water, a quarter of its width left of the stepping stones down its middle.</summary>
    public static Vector3 PoolWater()
    {
        StageSharkPoolRow pool = Table.SharkPools.Single();
        return StagePieces.Vector(pool.Position) + new Vector3(-pool.Size[0] / 4f, 0.05f - pool.Size[1] / 2f, 0f);
    }

    public static Vector3 OnTheGround(float[] position) => new(position[0], 0.05f, position[2]);

    public static Vector3 OnTheGround(Vector3 position) => new(position.x, 0.05f, position.z);

    /// <summary>Where the tilted ramp of that solid row meets the ground.</summary>
    public static float RampFoot(string name)
    {
        StageSolidRow ramp = Table.Solids.Single(s => s.Name == name);
        return ramp.Position[2] - ramp.Size[2] / 2f * Mathf.Cos(ramp.Tilt * Mathf.Deg2Rad);
    }
}
