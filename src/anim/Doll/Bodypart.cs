namespace Quorvanta.Doll;

/// <summary>One bone of a physics-driven character: its rigid body, the joint to its parent bone and its collider.</summary>
public class Bodypart : Behaviour
{
    [Serializable]
    public struct CustomJointDrive
    {
        public float spring;
        public float damp;
        public float maxForce;

        public CustomJointDrive(float spring, float damp, float maxForce)
        {
            this.spring = spring;
            this.damp = damp;
            this.maxForce = maxForce;
        }

        public readonly JointDrive ToJointDrive() => new() { positionSpring = spring, positionDamper = damp, maximumForce = maxForce };
    }

    public Rigidbody? rb;
    public ConfigurableJoint? joint;
    public Collider? col;
    public PartName partName;

    public Vector3 startPosition { get; private set; }

    public Quaternion startRotation { get; private set; }

    protected override void Awake()
    {
        startPosition = transform.localPosition;
        startRotation = transform.localRotation;
    }

    protected override void Reset()
    {
        rb = GetComponent<Rigidbody>();
        joint = GetComponent<ConfigurableJoint>();
        col = GetComponentInChildren<Collider>(true);
        TryMatchPart();
    }

    public void SetSlerpDrive(CustomJointDrive drive)
    {
        if (joint) joint!.slerpDrive = drive.ToJointDrive();
    }

    public float CalculateMass(bool includeSelf, bool includeChild)
    {
        float mass = 0f;
        if (includeChild)
        {
            foreach (Bodypart child in GetComponentsInChildren<Bodypart>())
            {
                if (!rb || !child.rb || !child.joint || child.joint!.connectedBody != rb) continue;
                mass += child.rb!.mass * child.joint.massScale + child.CalculateMass(false, true);
            }
        }
        if (includeSelf && rb) mass += rb!.mass;
        return mass;
    }

    public void Solidify(bool b)
    {
        if (rb) rb!.isKinematic = b;
    }

    /// <summary>Guesses the bone from the object's name after its first "_", by the nearest enum name.</summary>
    public void TryMatchPart()
    {
        string name = gameObject.name;
        int underscore = name.IndexOf('_');
        string text = underscore < 0 ? name : name[(underscore + 1)..];
        int best = int.MaxValue;
        foreach (PartName candidate in Enum.GetValues<PartName>())
        {
            int distance = StringUtils.LevenshteinDistance(text, candidate.ToString());
            if (distance >= best) continue;
            best = distance;
            partName = candidate;
        }
    }
}
