using Quorvanta.Doll;
using DollComponent = Quorvanta.Doll.Doll;

namespace Velocrant.Content.Demos;

/// <summary>
/// F follows "Stand" with the hip pinned (as the demo starts); L loosens, frees and pushes the doll; C tweens it to
/// "Crouch".
/// </summary>
public sealed class DollDemoKeys : Behaviour
{
    public DollComponent? doll;
    public Vector3 push = new(0, 0, 3);

    protected override void Start() => Stand();

    protected override void Update()
    {
        if (!doll) return;
        if (Velocrant.Engine.Input.GetKeyDown(KeyCode.F)) Stand();
        if (Velocrant.Engine.Input.GetKeyDown(KeyCode.L))
        {
            doll!.ClearFollowingPose();
            doll.Loosen();
            doll.Solidify(false);
            doll.AddForce(push, ForceMode.VelocityChange);
        }
        if (Velocrant.Engine.Input.GetKeyDown(KeyCode.C)) doll!.TweenToPose("Crouch", 0.5f);
    }

    private void Stand()
    {
        if (!doll || !doll!.hip) return;
        doll.hip!.Solidify(true);
        doll.ClearFollowingPose();
        doll.FollowPose("Stand");
    }
}
