namespace Velocrant.Engine;

/// <summary>
/// Draws a mesh bent by bones, skinned on the CPU each frame it is drawn: a vertex moves by the weighted sum of
/// (bone's local-to-world x bind pose). Without bones or bind poses it draws the mesh as it is.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    [EditorField] private Mesh? _sharedMesh;
    [EditorField] private Transform?[] _bones = [];
    [EditorField] private Transform? _rootBone;
    [EditorField] private Bounds? _localBounds;
    [EditorField] private bool _updateWhenOffscreen;
    private Mesh? _skinned;
    private int _skinnedFrame = -1;
    private bool _mismatchLogged;

    public Mesh? sharedMesh
    {
        get => _sharedMesh is { IsDestroyed: false } ? _sharedMesh : null;
        set => _sharedMesh = value;
    }

    /// <summary>The bones, in the order of the mesh's bind poses and bone indices.</summary>
    public Transform[] bones
    {
        get => Array.ConvertAll(_bones, b => b!);
        set => _bones = value is null ? [] : (Transform?[])value.Clone();
    }

    public Transform? rootBone
    {
        get => _rootBone is { IsDestroyed: false } ? _rootBone : null;
        set => _rootBone = value;
    }

    /// <summary>The box used for the world bounds, in the root bone's space (or this object's); the mesh's own unless set.</summary>
    public override Bounds localBounds
    {
        get => _localBounds ?? sharedMesh?.bounds ?? default;
        set => _localBounds = value;
    }

    public bool updateWhenOffscreen
    {
        get => _updateWhenOffscreen;
        set => _updateWhenOffscreen = value;
    }

    private protected override Matrix4x4 BoundsSpace => (rootBone ?? transform).localToWorldMatrix;

    /// <summary>Writes the mesh as the bones pose it now, in this renderer's space, into <paramref name="mesh"/>.</summary>
    public void BakeMesh(Mesh mesh) => BakeMesh(mesh, false);

    public void BakeMesh(Mesh mesh, bool useScale)
    {
        if (mesh is null || mesh.IsDestroyed)
        {
            Debug.LogError($"{name}: BakeMesh needs a mesh to write into.", this);
            return;
        }
        if (sharedMesh is not { } source) return;
        Matrix4x4 toLocal = useScale ? transform.worldToLocalMatrix : Matrix4x4.TRS(transform.position, transform.rotation, Vector3.one).inverse;
        Skin(source, mesh, toLocal);
    }

    /// <summary>Around the mesh as the bones pose it this frame, whatever box <see cref="localBounds"/> was given.</summary>
    internal override Bounds? CullingBounds => sharedMesh is { } source ? BoundsMath.Transform(Drawn(source).bounds, transform.localToWorldMatrix) : null;

    internal override void Submit(CameraDrawContext context)
    {
        if (sharedMesh is { } source) context.AddRenderer(this, Drawn(source), transform.localToWorldMatrix);
    }

    internal override void HandleDestroy()
    {
        if (_skinned is not null) DestroyImmediate(_skinned);
        _skinned = null;
    }

    /// <summary>What is drawn this frame, in this renderer's space: the mesh skinned once a frame, or as it is when it cannot be.</summary>
    private Mesh Drawn(Mesh source)
    {
        if (!CanSkin(source)) return source;
        _skinned ??= new Mesh { name = source.name + " (Skinned)" };
        if (_skinnedFrame != Time.frameCount)
        {
            _skinned.MarkDynamic();
            Skin(source, _skinned, transform.worldToLocalMatrix);
            _skinnedFrame = Time.frameCount;
        }
        return _skinned;
    }

    private bool CanSkin(Mesh source)
    {
        int poses = source.BindposeData.Length;
        if (poses == 0 || _bones.Length == 0 || source.BoneWeightData.Length != source.vertexCount) return false;
        if (poses == _bones.Length) return true;
        if (!_mismatchLogged)
        {
            Debug.LogError($"{name}: {_bones.Length} bones for {poses} bind poses; it draws without skinning.", this);
            _mismatchLogged = true;
        }
        return false;
    }

    /// <summary>Skins <paramref name="source"/> into <paramref name="target"/>, then carries the result by <paramref name="toSpace"/>.</summary>
    private void Skin(Mesh source, Mesh target, in Matrix4x4 toSpace)
    {
        ReadOnlySpan<Vector3> vertices = source.VertexData;
        ReadOnlySpan<Vector3> normals = source.NormalData;
        if (!CanSkin(source))
        {
            CopyInto(source, target, source.VertexData.ToArray(), source.NormalData.ToArray());
            return;
        }
        ReadOnlySpan<Matrix4x4> poses = source.BindposeData;
        var skin = new Matrix4x4[poses.Length];
        var live = new bool[poses.Length];
        for (int b = 0; b < skin.Length; b++)
        {
            Transform? bone = _bones[b];
            live[b] = bone is { IsDestroyed: false };
            if (live[b]) skin[b] = toSpace * bone!.localToWorldMatrix * poses[b];
        }
        ReadOnlySpan<BoneWeight> weights = source.BoneWeightData;
        var outVertices = new Vector3[vertices.Length];
        var outNormals = new Vector3[normals.Length];
        for (int v = 0; v < vertices.Length; v++)
        {
            BoneWeight w = weights[v];
            Vector3 p = Vector3.zero, n = Vector3.zero;
            float total = 0f;
            Accumulate(w.boneIndex0, w.weight0, v);
            Accumulate(w.boneIndex1, w.weight1, v);
            Accumulate(w.boneIndex2, w.weight2, v);
            Accumulate(w.boneIndex3, w.weight3, v);
            if (total > 0f)
            {
                outVertices[v] = p / total;
                if (normals.Length > 0) outNormals[v] = n.normalized;
            }
            else
            {
                outVertices[v] = vertices[v];
                if (normals.Length > 0) outNormals[v] = normals[v];
            }

            void Accumulate(int bone, float weight, int vertex)
            {
                if (weight <= 0f || (uint)bone >= (uint)skin.Length || !live[bone]) return;
                p += skin[bone].MultiplyPoint3x4(source.VertexData[vertex]) * weight;
                if (source.NormalData.Length > 0) n += skin[bone].MultiplyVector(source.NormalData[vertex]) * weight;
                total += weight;
            }
        }
        CopyInto(source, target, outVertices, outNormals);
    }

    private static void CopyInto(Mesh source, Mesh target, Vector3[] vertices, Vector3[] normals)
    {
        bool sameLayout = target.vertexCount == vertices.Length && target.subMeshCount == source.subMeshCount;
        if (!sameLayout)
        {
            target.Clear();
            target.vertices = vertices;
            target.uv = source.uv;
            target.colors = source.colors;
            target.subMeshCount = source.subMeshCount;
            for (int s = 0; s < source.subMeshCount; s++) target.SetTriangles(source.GetTriangles(s), s, false);
        }
        else
        {
            target.vertices = vertices;
        }
        target.normals = normals;
        target.RecalculateBounds();
    }
}
