namespace Quorvanta.Doll;

/// <summary>A pose to sample from a clip at one time on a character template, optionally limited by a mask.</summary>
[Serializable]
public class PoseTemplate
{
    public string name = "";
    public AnimationClip? clip;
    public AvatarMask? mask;
    public float time;
    public bool normalizedTime = true;

    /// <summary>Samples <see cref="clip"/> on a copy of <paramref name="template"/> and reads the pose off it.</summary>
    public Pose CreateFromAnimation(GameObject template)
    {
        GameObject copy = EngineObject.Instantiate(template, template.transform.parent);
        // A normalized time is a share of the clip, so it scales up to seconds.
        float seconds = normalizedTime ? time * clip!.length : time;
        clip!.SampleAnimation(copy, seconds);
        Pose pose = CreateFromInstant(copy);
        if (Application.isPlaying) EngineObject.Destroy(copy);
        else EngineObject.DestroyImmediate(copy);
        return pose;
    }

    public Pose CreateFromInstant(GameObject root)
    {
        var pose = new Pose { name = name, isManual = false };
        Collect(root.transform, root.transform, pose.parts);
        return pose;
    }

    // The copy of an inactive template is inactive itself, so only the descendants' own flags count.
    private void Collect(Transform root, Transform node, List<PosePart> parts)
    {
        foreach (Bodypart part in node.GetComponents<Bodypart>())
        {
            if (!IsAllowed(root, node)) continue;
            parts.Add(new PosePart { part = part.partName, localPos = node.localPosition, localEul = node.localEulerAngles, localRot = node.localRotation });
        }
        for (int i = 0; i < node.childCount; i++)
        {
            Transform child = node.GetChild(i);
            if (child.gameObject.activeSelf) Collect(root, child, parts);
        }
    }

    public bool IsAllowed(Transform root, Transform target)
    {
        string? path = target.GetPathFrom(root, false, true);
        if (mask is null || string.IsNullOrWhiteSpace(path)) return true;
        for (int i = 0; i < mask.transformCount; i++)
        {
            if (string.Equals(mask.GetTransformPath(i), path, StringComparison.Ordinal)) return mask.GetTransformActive(i);
        }
        return true;
    }
}
