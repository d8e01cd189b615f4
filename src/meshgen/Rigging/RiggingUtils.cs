namespace Quorvanta;

/// <summary>Binds a mesh built at run time to a hierarchy of scene transforms: bone list, per-vertex bone weights and bind poses.</summary>
public static class RiggingUtils
{
    /// <summary>
    /// Gives <paramref name="smr"/> the bones of <paramref name="data"/> and <paramref name="mesh"/> their weights; the
    /// bones' pose at this moment becomes the rest pose.
    /// </summary>
    public static void Rig(SkinnedMeshRenderer smr, Mesh mesh, VertexRigData data)
    {
        data.GenerateIndexMap(out List<Transform> bones, out Dictionary<Transform, int> indexDict);
        smr.bones = [.. bones];
        var weights = new BoneWeight[mesh.vertexCount];
        for (int i = 0; i < weights.Length; i++)
        {
            if (data.GetInfluences(i) is { } influences) weights[i] = CreateBoneWeight(influences, indexDict);
        }
        mesh.boneWeights = weights;
        Matrix4x4 rendererToWorld = smr.transform.localToWorldMatrix;
        mesh.bindposes = bones.ConvertAll(bone => bone.worldToLocalMatrix * rendererToWorld).ToArray();
    }

    /// <summary>The first four bones of the map that have an index, in map order, with their weights as stored.</summary>
    public static BoneWeight CreateBoneWeight(OrderedDictionary<Transform, float> weights, Dictionary<Transform, int> indexDict)
    {
        var record = new BoneWeight();
        int slot = 0;
        foreach ((Transform bone, float weight) in weights)
        {
            if (slot == 4) break;
            if (!indexDict.TryGetValue(bone, out int index)) continue;
            switch (slot++)
            {
                case 0: (record.boneIndex0, record.weight0) = (index, weight); break;
                case 1: (record.boneIndex1, record.weight1) = (index, weight); break;
                case 2: (record.boneIndex2, record.weight2) = (index, weight); break;
                default: (record.boneIndex3, record.weight3) = (index, weight); break;
            }
        }
        return record;
    }

    /// <summary>Per vertex, how strongly each bone pulls on it. Insertion order decides bone numbering and which four bones a vertex keeps.</summary>
    public class VertexRigData
    {
        public OrderedDictionary<int, OrderedDictionary<Transform, float>?> data = [];

        /// <summary>Sets bone t's weight on the vertex; a negative weight is ignored.</summary>
        public void AddInfluence(int index, Transform t, float weight = 1f)
        {
            if (weight < 0f) return;
            if (GetInfluences(index) is not { } influences) data[index] = influences = [];
            influences[t] = weight;
        }

        public void RemoveInfluence(int index, Transform t) => GetInfluences(index)?.Remove(t);

        public void ClearInfluence(int index) => data.Remove(index);

        public OrderedDictionary<Transform, float>? GetInfluences(int index) => data.GetValueOrDefault(index);

        /// <summary>The bone's weight on the vertex, or −1 when either has no entry.</summary>
        public float GetInfluence(int index, Transform transform) =>
            GetInfluences(index) is { } influences && influences.TryGetValue(transform, out float weight) ? weight : -1f;

        /// <summary>Scales the vertex's weights to total 1; an all-zero vertex stays as it is.</summary>
        public void NormalizeInfluences(int index)
        {
            if (GetInfluences(index) is not { } influences) return;
            float sum = influences.Values.Sum();
            if (sum == 0f) return;
            for (int i = 0; i < influences.Count; i++) influences.SetAt(i, influences.GetAt(i).Value / sum);
        }

        /// <summary>Caps the vertex's total weight at 1, heaviest bones first; the kept bones end up heaviest first.</summary>
        public void TrimInfluences(int index)
        {
            if (GetInfluences(index) is not { } influences) return;
            var sorted = influences.OrderByDescending(entry => entry.Value).ToList();
            influences.Clear();
            float sum = 0f;
            foreach ((Transform bone, float weight) in sorted)
            {
                if (sum >= 1f) continue;
                sum += weight;
                influences[bone] = sum > 1f ? weight - (sum - 1f) : weight;
            }
        }

        /// <summary>Takes every vertex entry of <paramref name="other"/>, sharing its maps.</summary>
        public void Append(VertexRigData other)
        {
            foreach ((int index, OrderedDictionary<Transform, float>? influences) in other.data) data[index] = influences;
        }

        /// <summary>Every live bone in order of first appearance, and each bone's place in that list.</summary>
        public void GenerateIndexMap(out List<Transform> bones, out Dictionary<Transform, int> indexDict)
        {
            bones = [];
            indexDict = [];
            foreach (OrderedDictionary<Transform, float>? influences in data.Values)
            {
                if (influences is null) continue;
                foreach (Transform bone in influences.Keys)
                {
                    if (!bone || indexDict.ContainsKey(bone)) continue;
                    indexDict[bone] = bones.Count;
                    bones.Add(bone);
                }
            }
        }
    }
}
