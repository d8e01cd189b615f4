namespace Quorvanta;

/// <summary>
/// Bakes the light shapes below a root into a single-channel 3D texture: each voxel holds the summed, clamped light
/// at its centre. A bake is synchronous; its progress reports come in voxel order on the calling thread, also when
/// the voxels are evaluated on several threads.
/// </summary>
public class VolumeLights : Behaviour
{
    /// <summary>From this many voxels on, voxels outside every group of overlapping lights are skipped.</summary>
    public const int GroupingVoxelCount = 100000;

    public Vector3 voxelSize = new(0.15f, 0.15f, 0.15f);
    public Transform? targetTransform;
    public Transform? targetLightsRoot;
    public VolumeLightData? targetData;
    /// <summary>Evaluates the voxels of several z slices at once; the texture comes out the same.</summary>
    public bool bakeInParallel;

    public Transform LightsRoot => targetLightsRoot ? targetLightsRoot! : transform;

    public AVolLight[] GetLights() => LightsRoot.GetComponentsInChildren<AVolLight>();

    /// <summary>The lights and their world boxes, the box around all of them and the voxel counts over it.</summary>
    public void PreCalculate(out AVolLight[] lights, out Dictionary<AVolLight, Bounds> lightsBounds, out Bounds bounds, out Vector3Int res)
    {
        lights = GetLights();
        lightsBounds = new Dictionary<AVolLight, Bounds>(lights.Length);
        foreach (AVolLight light in lights) lightsBounds[light] = light.GetWorldBounds();
        bounds = Math3DUtils.UnionBounds(lightsBounds.Values);
        res = Vector3Int.one;
        if (voxelSize.magnitude > 0f)
        {
            Vector3 size = bounds.size;
            res = new Vector3Int(VoxelCount(size.x, voxelSize.x), VoxelCount(size.y, voxelSize.y), VoxelCount(size.z, voxelSize.z));
        }
    }

    // An axis whose voxel size is 0 gets one voxel.
    private static int VoxelCount(float size, float voxel)
    {
        float n = MathF.Ceiling(size / voxel);
        return n >= 1f && float.IsFinite(n) ? (int)n : 1;
    }

    /// <summary>The voxel index range [minCoords, maxCoords) per axis that covers <paramref name="subBounds"/>.</summary>
    public static void CalculateSubRes(Bounds bounds, Vector3Int res, Bounds subBounds, out Vector3Int minCoords, out Vector3Int maxCoords, out Vector3Int subRes)
    {
        Vector3 lo = Vector3.Scale(bounds.InnerInverseLerp(subBounds.min, true), res);
        Vector3 hi = Vector3.Scale(bounds.InnerInverseLerp(subBounds.max, true), res);
        minCoords = Vector3Int.FloorToInt(lo);
        maxCoords = Vector3Int.CeilToInt(hi);
        subRes = maxCoords - minCoords;
    }

    /// <summary>
    /// Bakes the voxels covering <paramref name="boundsToUpdate"/> (all of them without one) into <paramref name="tex"/>,
    /// made anew when missing or of another size; the others keep their values. <paramref name="onBakeProgress"/> gets
    /// (voxel counter, fraction done) per baked voxel and (total, 1) at the end.
    /// </summary>
    public void Bake(ref Texture3D? tex, out Bounds bounds, Bounds? boundsToUpdate = null, Action<int, float>? onBakeProgress = null)
    {
        PreCalculate(out _, out Dictionary<AVolLight, Bounds> lightsBounds, out bounds, out Vector3Int res);
        Bounds update = boundsToUpdate ?? bounds;
        (AVolLight Light, Bounds Box)[] lights = lightsBounds.Where(l => l.Value.Intersects(update)).Select(static l => (l.Key, l.Value)).ToArray();
        CalculateSubRes(bounds, res, update, out Vector3Int min, out Vector3Int max, out Vector3Int subRes);

        if (!tex || tex!.width != res.x || tex.height != res.y || tex.depth != res.z)
        {
            tex = new Texture3D(res.x, res.y, res.z, TextureFormat.R8, false) { filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
            if (tex.width != res.x || tex.height != res.y || tex.depth != res.z) return;
        }
        List<Bounds>? groups = (long)res.x * res.y * res.z >= GroupingVoxelCount ? Groups(lightsBounds.Values) : null;
        foreach ((AVolLight light, _) in lights) light.Prepare();

        // An R8 volume is baked straight into its bytes; another format through a copy of its red channel.
        bool inPlace = tex.format == TextureFormat.R8;
        Memory<byte> levels = inPlace ? tex.GetPixelData() : RedLevels(tex);
        int total = subRes.x * subRes.y * subRes.z;
        int sliceSize = Math.Max(subRes.x, 0) * Math.Max(subRes.y, 0);
        var baked = new bool[Math.Max(total, 0)];
        Bounds box = bounds;
        void BakeSlice(int z)
        {
            Span<byte> voxels = levels.Span;
            for (int y = min.y, at = (z - min.z) * sliceSize; y < max.y; y++)
            {
                for (int x = min.x; x < max.x; x++, at++)
                {
                    Vector3 pos = box.InnerLerp((x + 0.5f) / res.x, (y + 0.5f) / res.y, (z + 0.5f) / res.z);
                    baked[at] = groups is null || InAnyGroup(groups, pos);
                    if (baked[at]) voxels[x + res.x * (y + res.y * z)] = (byte)MathF.Round(LightAt(lights, pos) * 255f);
                }
            }
        }

        // In parallel every slice is queued at once; each slice's progress is reported as soon as it and all the
        // slices before it are done, while the later ones are still being baked.
        Task[]? slices = bakeInParallel ? Enumerable.Range(min.z, Math.Max(subRes.z, 0)).Select(z => Task.Run(() => BakeSlice(z))).ToArray() : null;
        for (int z = min.z; z < max.z; z++)
        {
            if (slices is null) BakeSlice(z);
            else slices[z - min.z].Wait();
            for (int counter = (z - min.z) * sliceSize, end = counter + sliceSize; counter < end; counter++)
            {
                if (baked[counter]) onBakeProgress?.Invoke(counter, (float)counter / total);
            }
        }
        onBakeProgress?.Invoke(total, 1f);
        if (!inPlace) WriteRedLevels(tex, levels.Span);
        tex.Apply();
    }

    private static byte[] RedLevels(Texture3D tex) => tex.GetPixels32().Select(static c => c.r).ToArray();

    private static void WriteRedLevels(Texture3D tex, ReadOnlySpan<byte> levels)
    {
        Color32[] colours = tex.GetPixels32();
        for (int i = 0; i < colours.Length; i++) colours[i].r = levels[i];
        tex.SetPixels32(colours);
    }

    private static bool InAnyGroup(List<Bounds> groups, Vector3 pos)
    {
        foreach (Bounds g in groups)
        {
            if (g.Contains(pos)) return true;
        }
        return false;
    }

    private static float LightAt((AVolLight Light, Bounds Box)[] lights, Vector3 pos)
    {
        float value = 0f;
        foreach ((AVolLight light, Bounds box) in lights)
        {
            if (box.Contains(pos)) value += light.GetValue(pos);
        }
        return Mathf.Clamp01(value);
    }

    /// <summary>Each light's box merged into the first group it touches, or a new group; groups are not merged later.</summary>
    private static List<Bounds> Groups(IEnumerable<Bounds> boxes)
    {
        var groups = new List<Bounds>(10);
        foreach (Bounds b in boxes)
        {
            int at = groups.FindIndex(g => g.Intersects(b));
            if (at < 0)
            {
                groups.Add(b);
                continue;
            }
            Bounds grown = groups[at];
            grown.Encapsulate(b);
            groups[at] = grown;
        }
        return groups;
    }
}
