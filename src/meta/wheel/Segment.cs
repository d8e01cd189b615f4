/// <summary>One slice of the lucky wheel: what it pays, how likely it is, and the angle that brings it under the pointer.</summary>
[Serializable]
public class Segment
{
    public int id;
    public int reward;
    public RewardWheelType rewardType;
    public float rate;
    public float CenterPoint;
}
