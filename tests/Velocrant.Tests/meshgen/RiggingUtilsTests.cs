/*
 * Tests the way bone influences per vertex are collected in a VertexRigData and turned into
 * skinning data. Influences are added by vertex and bone, optionally trimmed or normalised, then
 * GenerateIndexMap gives each bone a number and CreateBoneWeight packs a vertex's influences with
 * those numbers. Rig does the whole job for a renderer and mesh, and the last test proves the
 * result by baking the skinned mesh. The order in which bones are added matters throughout, since
 * it decides both the numbering and which bones are kept.
 */
using Quorvanta;
using Velocrant.Tests.Data;
using static Quorvanta.RiggingUtils;

namespace Velocrant.Tests.Meshgen;

public class RiggingUtilsTests : DataTest
{
    private static Transform[] Bones(int count) => Enumerable.Range(0, count).Select(i => new GameObject("Bone" + i).transform).ToArray();

    /// <summary>
    /// Puts the weights on vertex 0, one bone each and in the order given.
    /// </summary>
    private static VertexRigData Weights(Transform[] bones, params float[] weights)
    {
        var data = new VertexRigData();
        for (int i = 0; i < weights.Length; i++) data.AddInfluence(0, bones[i], weights[i]);
        return data;
    }

    /// <summary>
    /// Weights are taken from the heaviest down until the total is one. In the last case 0.9 comes
    /// first, 0.5 is cut to the 0.1 that remains, and 0.2 is dropped. A total below one, such as
    /// 0.7, is left as it is, unlike with normalising.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.6f, 0.3f, 0.3f }, new[] { 0.6f, 0.3f, 0.1f })]
    [InlineData(new[] { 0.5f, 0.2f }, new[] { 0.5f, 0.2f })]
    [InlineData(new[] { 1.2f }, new[] { 1f })]
    [InlineData(new[] { 0.2f, 0.9f, 0.5f }, new[] { 0.9f, 0.1f })]
    public void Trimming_caps_the_total_weight_at_one_heaviest_bones_first(float[] weights, float[] trimmed)
    {
        Transform[] bones = Bones(weights.Length);
        VertexRigData data = Weights(bones, weights);

        data.TrimInfluences(0);

        // Rounded because the remainder, such as 1 - 0.9, is not exact in single precision.
        Assert.Equal(trimmed, data.GetInfluences(0)!.Values.Select(w => MathF.Round(w, 5)));
    }

    [Fact]
    public void Normalising_scales_the_weights_to_total_one_and_leaves_an_all_zero_vertex_alone()
    {
        Transform[] bones = Bones(2);
        VertexRigData data = Weights(bones, 2f, 6f);
        data.AddInfluence(1, bones[0], 0f);

        data.NormalizeInfluences(0);
        // This vertex's weights total zero, so scaling would divide by zero; its weight has to
        // stay 0. The next call names a vertex with no influences at all and must do nothing.
        data.NormalizeInfluences(1);
        data.NormalizeInfluences(2);

        Assert.Equal(new[] { 0.25f, 0.75f }, data.GetInfluences(0)!.Values);
        Assert.Equal(0f, data.GetInfluence(1, bones[0]));
    }

    [Fact]
    public void Influences_are_added_replaced_and_removed_per_vertex_and_bone()
    {
        Transform[] bones = Bones(2);
        var data = new VertexRigData();

        // A negative weight creates no entry, not even an empty one for the vertex, whereas a
        // weight of zero is stored. Leaving the weight out means 1.
        data.AddInfluence(3, bones[0], -0.1f);
        Assert.Null(data.GetInfluences(3));
        data.AddInfluence(3, bones[0], 0f);
        data.AddInfluence(3, bones[1]);
        data.AddInfluence(3, bones[0], 0.4f);

        Assert.Equal((0.4f, 1f), (data.GetInfluence(3, bones[0]), data.GetInfluence(3, bones[1])));
        // Replacing the weight of the first bone keeps its place, so the keys still follow the
        // order of first insertion.
        Assert.Equal(bones, data.GetInfluences(3)!.Keys);
        data.RemoveInfluence(3, bones[1]);
        // A result of -1 means there is no such influence, which keeps it apart from a stored
        // weight of 0.
        Assert.Equal(-1f, data.GetInfluence(3, bones[1]));
        data.ClearInfluence(3);
        Assert.Equal(-1f, data.GetInfluence(3, bones[0]));
    }

    [Fact]
    public void A_vertex_keeps_its_first_four_bones_in_insertion_order_whatever_their_weights()
    {
        Transform[] bones = Bones(5);
        VertexRigData data = Weights(bones, 0.1f, 0.2f, 0.3f, 0.4f, 0.9f);
        data.GenerateIndexMap(out _, out Dictionary<Transform, int> indexDict);

        BoneWeight record = CreateBoneWeight(data.GetInfluences(0)!, indexDict);

        // The record has four slots, so the fifth bone is lost although its 0.9 is the heaviest.
        // Callers who care must add their important bones first.
        Assert.Equal((0, 1, 2, 3), (record.boneIndex0, record.boneIndex1, record.boneIndex2, record.boneIndex3));
        Assert.Equal((0.1f, 0.2f, 0.3f, 0.4f), (record.weight0, record.weight1, record.weight2, record.weight3));
    }

    [Fact]
    public void The_index_map_numbers_live_bones_by_first_appearance_and_appending_shares_maps()
    {
        Transform[] bones = Bones(3);
        var data = new VertexRigData();
        data.AddInfluence(5, bones[2]);
        data.AddInfluence(5, bones[1]);
        var other = new VertexRigData();
        other.AddInfluence(1, bones[0]);
        other.AddInfluence(1, bones[1]);
        // A vertex entry may be null, and both appending and the index map have to pass over it.
        other.data[2] = null;
        data.Append(other);
        EngineObject.DestroyImmediate(bones[1].gameObject);

        data.GenerateIndexMap(out List<Transform> list, out Dictionary<Transform, int> indexDict);

        // The destroyed bone takes no number, so the bones after it move up: bones[2] becomes 0
        // and bones[0] becomes 1.
        Assert.Equal(new[] { bones[2], bones[0] }, list);
        Assert.Equal(1, indexDict[bones[0]]);
        // Append hands over the same dictionary, so a later change to the influences of this
        // vertex shows in both objects.
        Assert.Same(other.GetInfluences(1), data.GetInfluences(1));
        BoneWeight record = CreateBoneWeight(data.GetInfluences(5)!, indexDict);
        // The second influence belongs to the destroyed bone, which has no number; its slot stays
        // at zero and the first keeps its weight.
        Assert.Equal((0, 1f, 0, 0f), (record.boneIndex0, record.weight0, record.boneIndex1, record.weight1));
    }

    [Fact]
    public void Rigging_a_two_bone_strip_makes_its_pose_the_rest_pose_and_bends_its_tip_with_the_second_bone()
    {
        var strip = new GameObject("Strip");
        strip.transform.position = new Vector3(1f, 0f, 0f);
        Transform root = new GameObject("Root").transform, tip = new GameObject("Tip").transform;
        root.position = strip.transform.position;
        tip.SetParent(root, false);
        tip.localPosition = new Vector3(0f, 1f, 0f);
        var mesh = new Mesh();
        mesh.SetVertices([new(0f, 0f, 0f), new(0f, 1f, 0f), new(0f, 2f, 0f), new(0.5f, 2f, 0f)]);
        SkinnedMeshRenderer smr = strip.AddComponent<SkinnedMeshRenderer>();
        smr.sharedMesh = mesh;
        var data = new VertexRigData();
        data.AddInfluence(0, root);
        data.AddInfluence(1, root, 0.5f);
        data.AddInfluence(1, tip, 0.5f);
        data.AddInfluence(2, tip);

        RiggingUtils.Rig(smr, mesh, data);

        Assert.Equal(new[] { root, tip }, smr.bones);
        // Each bind pose takes a point from the strip's space into the bone's space at the moment
        // of rigging. While the bones stay put, the two cancel out and the baked vertices equal
        // the originals.
        Assert.Equal(new[] { root.worldToLocalMatrix * strip.transform.localToWorldMatrix, tip.worldToLocalMatrix * strip.transform.localToWorldMatrix }, mesh.bindposes);
        // Vertex 3 was given no influence, so its record stays empty.
        Assert.Equal(default, mesh.boneWeights[3]);
        var baked = new Mesh();
        smr.BakeMesh(baked);
        Assert.Equal(new Vector3(0f, 2f, 0f), baked.vertices[2]);
        tip.localRotation = Quaternion.Euler(0f, 0f, -90f);
        smr.BakeMesh(baked);
        // Vertex 2 lies one unit above the tip bone at (0, 1). Turning that bone by -90 degrees
        // about z swings the offset (0, 1) to (1, 0), so the vertex ends at (1, 1).
        Assert.Equal(1f, baked.vertices[2].x, 4);
        Assert.Equal(1f, baked.vertices[2].y, 4);
    }
}
