namespace Velocrant.Engine.Tests.Simulation;

/// <summary>A body pushed along a floor every step drops its contact points every step; it still touches the floor.</summary>
public class PushedBodyContactTests : EngineTest
{
    public PushedBodyContactTests()
    {
        Scene.ContactLog.Entries.Clear();
        Scene.ContactLog.Enters.Clear();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_landing_on_a_floor_enters_it_once_and_stays_on_it_whether_or_not_it_is_pushed_along(bool pushed)
    {
        Scene.Floor(200f).gameObject.AddComponent<Scene.ContactLog>();
        Rigidbody body = Scene.Body(Scene.Box("crate", new Vector3(0f, 1.5f, 0f), Vector3.one));
        body.freezeRotation = true;
        for (int step = 0; step < 90; step++)
        {
            if (pushed) body.AddForce(new Vector3(0f, 0f, 10f));
            EngineLoop.RunFrames(1, Time.fixedDeltaTime);
        }
        Assert.True(body.position.y < 0.6f, $"landed at {body.position}");
        Assert.Equal(1, Scene.ContactLog.Count("floor.OnCollisionEnter(crate)"));
        Assert.True(Scene.ContactLog.Count("floor.OnCollisionStay(crate)") > 30);
        Assert.Equal(0, Scene.ContactLog.Count("floor.OnCollisionExit(crate)"));
    }
}
