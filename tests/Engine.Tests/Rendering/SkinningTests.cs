using Velocrant.Engine.Tests.Math;

namespace Velocrant.Engine.Tests.Rendering;

public class SkinningTests : EngineTest
{
    private readonly SkinnedMeshRenderer _renderer;
    private readonly Transform _root;
    private readonly Transform _elbow;

    /// <summary>A strip along +x, two units long and one high: shoulder bone at x = 0, elbow bone at x = 1.</summary>
    public SkinningTests()
    {
        _root = new GameObject("arm").transform;
        _root.position = new Vector3(0f, 0f, 5f);
        Transform shoulder = new GameObject("shoulder").transform;
        shoulder.SetParent(_root, false);
        _elbow = new GameObject("elbow").transform;
        _elbow.SetParent(shoulder, false);
        _elbow.localPosition = new Vector3(1f, 0f, 0f);

        var mesh = new Mesh
        {
            vertices = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f), new(2f, 1f, 0f)],
            triangles = [0, 3, 4, 0, 4, 1, 1, 4, 5, 1, 5, 2],
        };
        mesh.normals = Enumerable.Repeat(Vector3.back, 6).ToArray();
        BoneWeight Only(int bone) => new() { boneIndex0 = bone, weight0 = 1f };
        var half = new BoneWeight { boneIndex0 = 0, weight0 = 0.5f, boneIndex1 = 1, weight1 = 0.5f };
        mesh.boneWeights = [Only(0), half, Only(1), Only(0), half, Only(1)];
        mesh.bindposes = [shoulder.worldToLocalMatrix * _root.localToWorldMatrix, _elbow.worldToLocalMatrix * _root.localToWorldMatrix];

        _renderer = _root.gameObject.AddComponent<SkinnedMeshRenderer>();
        _renderer.sharedMesh = mesh;
        _renderer.bones = [shoulder, _elbow];
    }

    [Fact]
    public void At_the_bind_pose_the_baked_strip_is_the_mesh()
    {
        var baked = new Mesh();

        _renderer.BakeMesh(baked);

        for (int i = 0; i < 6; i++) MathAssert.Near(_renderer.sharedMesh!.vertices[i], baked.vertices[i]);
    }

    [Fact]
    public void Bending_the_elbow_moves_its_vertices_and_blends_the_shared_ones()
    {
        Quaternion bend = Quaternion.Euler(0f, 0f, 90f);
        _elbow.localRotation = bend;
        var baked = new Mesh();

        _renderer.BakeMesh(baked);

        var pivot = new Vector3(1f, 0f, 0f);
        Vector3 ByElbow(Vector3 v) => pivot + bend * (v - pivot);
        Vector3[] v = baked.vertices;
        MathAssert.Near(new Vector3(0f, 0f, 0f), v[0]);
        MathAssert.Near(new Vector3(0f, 1f, 0f), v[3]);
        MathAssert.Near(ByElbow(new Vector3(2f, 0f, 0f)), v[2]);
        MathAssert.Near(ByElbow(new Vector3(2f, 1f, 0f)), v[5]);
        MathAssert.Near(pivot, v[1]);
        MathAssert.Near((new Vector3(1f, 1f, 0f) + ByElbow(new Vector3(1f, 1f, 0f))) * 0.5f, v[4]);
        MathAssert.Near(bend * Vector3.back, baked.normals[2]);
        Assert.Equal(_renderer.sharedMesh!.triangles, baked.triangles);
    }

    [Fact]
    public void Moving_the_whole_arm_leaves_the_strip_in_place_in_the_renderer_space()
    {
        _root.position = new Vector3(10f, -3f, 2f);
        _root.rotation = Quaternion.Euler(0f, 45f, 0f);
        var baked = new Mesh();

        _renderer.BakeMesh(baked);

        MathAssert.Near(new Vector3(2f, 1f, 0f), baked.vertices[5]);
    }

    [Fact]
    public void A_destroyed_bone_leaves_its_vertices_to_the_bones_that_remain()
    {
        _elbow.localRotation = Quaternion.Euler(0f, 0f, 90f);
        EngineObject.DestroyImmediate(_elbow.gameObject);
        var baked = new Mesh();

        _renderer.BakeMesh(baked);

        MathAssert.Near(new Vector3(1f, 1f, 0f), baked.vertices[4]);
        MathAssert.Near(new Vector3(2f, 1f, 0f), baked.vertices[5]);
    }

    [Fact]
    public void Bones_that_do_not_match_the_bind_poses_draw_the_mesh_unbent_with_one_error()
    {
        _renderer.bones = [_root];
        _elbow.localRotation = Quaternion.Euler(0f, 0f, 90f);
        var baked = new Mesh();

        _renderer.BakeMesh(baked);
        _renderer.BakeMesh(baked);

        MathAssert.Near(new Vector3(2f, 1f, 0f), baked.vertices[5]);
        Assert.Single(Errors);
    }
}
