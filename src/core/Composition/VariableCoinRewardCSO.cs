namespace Quorvanta.Composition;

public class VariableCoinRewardCSO : ARewardCSO
{
    public override void ClaimReward()
    {
    }
}
