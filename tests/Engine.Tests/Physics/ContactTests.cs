namespace Velocrant.Engine.Tests.Simulation;

public class ContactTests : EngineTest
{
    public ContactTests()
    {
        Scene.ContactLog.Entries.Clear();
        Scene.ContactLog.Enters.Clear();
    }

    [Fact]
    public void Walking_through_a_trigger_enters_once_stays_every_step_inside_and_exits_once()
    {
        Scene.Floor();
        BoxCollider zone = Scene.Box("zone", new Vector3(0f, 1f, 3f), new Vector3(4f, 2f, 2f), trigger: true);
        zone.gameObject.AddComponent<Scene.ContactLog>();
        CharacterController walker = Scene.Walker(Vector3.zero);
        walker.gameObject.AddComponent<Scene.ContactLog>();
        walker.gameObject.AddComponent<Scene.Driver>().speed = new Vector3(0f, 0f, 2f);
        var inside = new List<bool>();

        for (int step = 0; step < 200; step++)
        {
            EngineLoop.RunFrames(1, Time.fixedDeltaTime);
            inside.Add(zone.bounds.Intersects(walker.bounds));
        }

        Assert.Equal(1, Scene.ContactLog.Count("zone.OnTriggerEnter(walker)"));
        Assert.Equal(1, Scene.ContactLog.Count("walker.OnTriggerEnter(zone)"));
        Assert.Equal(1, Scene.ContactLog.Count("zone.OnTriggerExit(walker)"));
        Assert.Equal(1, Scene.ContactLog.Count("walker.OnTriggerExit(zone)"));
        Assert.Equal(inside.Count(i => i) - 1, Scene.ContactLog.Count("zone.OnTriggerStay(walker)"));
        Assert.Equal(
            ["zone.OnTriggerEnter(walker)", "walker.OnTriggerEnter(zone)"],
            Scene.ContactLog.Entries.Take(2));
    }

    [Fact]
    public void A_player_built_like_the_game_s_reaches_triggers_with_its_controller_and_its_tagged_capsule()
    {
        Scene.Floor();
        Scene.Box("station", new Vector3(0f, 1f, 3f), new Vector3(2f, 2f, 1f), trigger: true).gameObject.AddComponent<Scene.ContactLog>();
        CharacterController walker = Scene.Walker(Vector3.zero);
        var body = new GameObject("body");
        body.transform.SetParent(walker.transform, false);
        body.tag = "Player";
        body.AddComponent<CapsuleCollider>();
        body.AddComponent<Rigidbody>().isKinematic = true;
        body.AddComponent<Scene.ContactLog>();
        walker.gameObject.AddComponent<Scene.Driver>().speed = new Vector3(0f, 0f, 2f);

        EngineLoop.RunFrames(120);

        Assert.True(walker.transform.position.z > 3.9f, $"the capsule held the walker back at {walker.transform.position}");
        Assert.Equal(1, Scene.ContactLog.Count("station.OnTriggerEnter(body)"));
        Assert.Equal(1, Scene.ContactLog.Count("station.OnTriggerEnter(walker)"));
        Assert.Equal(1, Scene.ContactLog.Count("body.OnTriggerEnter(station)"));
    }

    [Fact]
    public void A_teleport_out_of_a_trigger_exits_at_the_next_step_and_enters_the_trigger_it_lands_in()
    {
        Scene.Box("start", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true).gameObject.AddComponent<Scene.ContactLog>();
        Scene.Box("finish", new Vector3(20f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true).gameObject.AddComponent<Scene.ContactLog>();
        CharacterController walker = Scene.Walker(Vector3.zero);
        StepOnce();
        Assert.Equal(["start.OnTriggerEnter(walker)"], Scene.ContactLog.Entries);
        Scene.ContactLog.Entries.Clear();

        walker.transform.position = new Vector3(20f, 1f, 0f);
        Assert.Empty(Scene.ContactLog.Entries);
        StepOnce();

        Assert.Equal(["start.OnTriggerExit(walker)", "finish.OnTriggerEnter(walker)"], Scene.ContactLog.Entries);
    }

    [Fact]
    public void Deactivating_inside_a_trigger_ends_it_silently_and_reactivating_enters_afresh()
    {
        BoxCollider zone = Scene.Box("zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
        zone.gameObject.AddComponent<Scene.ContactLog>();
        CharacterController walker = Scene.Walker(Vector3.zero);
        walker.gameObject.AddComponent<Scene.ContactLog>();
        StepOnce();
        StepOnce();

        walker.gameObject.SetActive(false);
        StepOnce();
        StepOnce();
        Assert.DoesNotContain(Scene.ContactLog.Entries, e => e.Contains("Exit"));

        walker.gameObject.SetActive(true);
        StepOnce();

        Assert.Equal(2, Scene.ContactLog.Count("zone.OnTriggerEnter(walker)"));
        Assert.Equal(1, Scene.ContactLog.Count("zone.OnTriggerStay(walker)"));
        Assert.DoesNotContain(Scene.ContactLog.Entries, e => e.Contains("Exit"));
    }

    [Fact]
    public void A_teleport_made_by_deactivating_in_an_enter_callback_enters_again_without_an_exit()
    {
        Scene.Box("treadmill", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true).gameObject.AddComponent<Scene.ContactLog>();
        Scene.Box("post", new Vector3(10f, 1f, 0f), new Vector3(1f, 1f, 1f), trigger: true).gameObject.AddComponent<Station>();
        CharacterController walker = Scene.Walker(new Vector3(10f, 0f, 0f));
        StepOnce();
        StepOnce();

        Assert.Equal(["treadmill.OnTriggerEnter(walker)"], Scene.ContactLog.Entries);
        Assert.Equal(1, Station.Enters);
    }

    [Fact]
    public void Disabling_or_destroying_a_collider_ends_its_contacts_on_both_sides_without_exits()
    {
        BoxCollider zone = Scene.Box("zone", new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 4f), trigger: true);
        zone.gameObject.AddComponent<Scene.ContactLog>();
        CharacterController walker = Scene.Walker(Vector3.zero);
        walker.gameObject.AddComponent<Scene.ContactLog>();
        CharacterController other = Scene.Walker(new Vector3(3f, 0f, 0f));
        other.gameObject.name = "other";
        StepOnce();

        walker.enabled = false;
        EngineObject.Destroy(other.gameObject);
        EngineLoop.RunFrames(10);

        Assert.DoesNotContain(Scene.ContactLog.Entries, e => e.Contains("Exit"));
        walker.enabled = true;
        StepOnce();
        Assert.Equal(2, Scene.ContactLog.Count("walker.OnTriggerEnter(zone)"));
    }

    [Fact]
    public void A_collision_reports_its_contacts_to_both_objects_and_to_the_body_s_object()
    {
        BoxCollider floor = Scene.Floor();
        floor.gameObject.AddComponent<Scene.ContactLog>();
        GameObject crate = Scene.Box("crate", new Vector3(0f, 2f, 0f), Vector3.one).gameObject;
        crate.AddComponent<Rigidbody>();
        crate.AddComponent<Scene.ContactLog>();
        BoxCollider lid = Scene.Box("lid", new Vector3(0f, 2.6f, 0f), new Vector3(1f, 0.2f, 1f));
        lid.transform.SetParent(crate.transform);

        EngineLoop.RunFrames(60);

        Assert.Equal(1, Scene.ContactLog.Count("floor.OnCollisionEnter(crate)"));
        Assert.Equal(1, Scene.ContactLog.Count("crate.OnCollisionEnter(floor)"));
        Assert.True(Scene.ContactLog.Count("crate.OnCollisionStay(floor)") > 10);
        var landing = Scene.ContactLog.Enters.Single(c => c.Other == floor);
        Assert.NotEmpty(landing.Contacts);
        foreach (ContactPoint contact in landing.Contacts)
        {
            Assert.Equal(Vector3.up, contact.normal);
            Assert.Equal(0f, contact.point.y, 1);
            Assert.Same(floor, contact.otherCollider);
        }
        Assert.True(landing.RelativeVelocity.y > 3f, $"relative velocity {landing.RelativeVelocity}");
        Assert.Null(landing.Body);
        var seenByFloor = Scene.ContactLog.Enters.Single(c => c.Other.name == "crate");
        Assert.All(seenByFloor.Contacts, c => Assert.Equal(Vector3.down, c.normal));
        Assert.NotNull(seenByFloor.Body);

        lid.transform.localPosition = new Vector3(0f, -1.5f, 0f);
        Scene.ContactLog.Entries.Clear();
        EngineLoop.RunFrames(30);
        Assert.Contains("crate.OnCollisionEnter(floor)", Scene.ContactLog.Entries);
    }

    [Fact]
    public void A_collision_ends_with_an_exit_when_the_bodies_part()
    {
        Scene.Floor().gameObject.AddComponent<Scene.ContactLog>();
        Rigidbody ball = Scene.Body(Scene.Box("ball", new Vector3(0f, 0.5f, 0f), Vector3.one));
        EngineLoop.RunFrames(10);

        ball.AddForce(Vector3.up * 8f, ForceMode.VelocityChange);
        EngineLoop.RunFrames(20);

        Assert.Equal(1, Scene.ContactLog.Count("floor.OnCollisionExit(ball)"));
    }

    [Fact]
    public void Layers_that_ignore_each_other_neither_collide_nor_trigger()
    {
        Scene.Floor();
        Physics.IgnoreLayerCollision(0, 8);
        Rigidbody ghost = Scene.Body(Scene.Box("ghost", new Vector3(0f, 2f, 0f), Vector3.one));
        ghost.gameObject.layer = 8;
        BoxCollider zone = Scene.Box("zone", new Vector3(5f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        zone.gameObject.AddComponent<Scene.ContactLog>();
        CharacterController walker = Scene.Walker(new Vector3(5f, 0f, 0f));
        walker.gameObject.layer = 8;

        EngineLoop.RunFrames(60);

        Assert.True(ghost.transform.position.y < -1f);
        Assert.Empty(Scene.ContactLog.Entries);
        Assert.True(Physics.GetIgnoreLayerCollision(8, 0));
    }

    [Fact]
    public void An_ignored_pair_passes_through_while_others_still_collide()
    {
        BoxCollider floor = Scene.Floor();
        Rigidbody ghost = Scene.Body(Scene.Box("ghost", new Vector3(0f, 2f, 0f), Vector3.one));
        Rigidbody crate = Scene.Body(Scene.Box("crate", new Vector3(3f, 2f, 0f), Vector3.one));
        Physics.IgnoreCollision(ghost.GetComponent<Collider>()!, floor);

        EngineLoop.RunFrames(60);

        Assert.True(ghost.transform.position.y < -1f);
        Assert.InRange(crate.transform.position.y, 0.48f, 0.5f);
    }

    [Fact]
    public void Switching_a_collider_to_a_trigger_turns_its_contacts_into_trigger_contacts()
    {
        Scene.Floor().gameObject.AddComponent<Scene.ContactLog>();
        Rigidbody crate = Scene.Body(Scene.Box("crate", new Vector3(0f, 0.5f, 0f), Vector3.one));
        crate.useGravity = false;
        EngineLoop.RunFrames(10);
        Scene.ContactLog.Entries.Clear();

        crate.GetComponent<BoxCollider>()!.isTrigger = true;
        crate.transform.position = new Vector3(0f, 0.2f, 0f);
        EngineLoop.RunFrames(3);

        Assert.DoesNotContain(Scene.ContactLog.Entries, e => e.Contains("OnCollisionExit"));
        Assert.Equal(1, Scene.ContactLog.Count("floor.OnTriggerEnter(crate)"));
        Assert.Equal(0.2f, crate.transform.position.y, 4);
    }

    [Fact]
    public void A_body_asleep_in_a_trigger_stays_until_the_trigger_moves_away()
    {
        Scene.Floor();
        BoxCollider zone = Scene.Box("zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
        zone.gameObject.AddComponent<Scene.ContactLog>();
        Rigidbody crate = Scene.Body(Scene.Box("crate", new Vector3(0f, 0.5f, 0f), Vector3.one));
        EngineLoop.RunFrames(150);
        Assert.True(crate.IsSleeping());
        int stays = Scene.ContactLog.Count("zone.OnTriggerStay(crate)");

        StepOnce();
        Assert.Equal(stays + 1, Scene.ContactLog.Count("zone.OnTriggerStay(crate)"));

        zone.transform.position = new Vector3(10f, 1f, 0f);
        StepOnce();
        StepOnce();
        Assert.Equal(1, Scene.ContactLog.Count("zone.OnTriggerExit(crate)"));
    }

    [Fact]
    public void A_body_asleep_across_two_triangles_stays_every_step_with_the_contacts_it_came_to_rest_with()
    {
        var ground = new GameObject("ground").AddComponent<MeshCollider>();
        ground.SetMesh([new(-5f, 0f, -5f), new(-5f, 0f, 5f), new(5f, 0f, 5f), new(5f, 0f, -5f)], [0, 1, 2, 0, 2, 3]);
        Rigidbody crate = Scene.Body(Scene.Box("crate", new Vector3(0f, 0.5f, 0f), Vector3.one));
        var stays = crate.gameObject.AddComponent<StayRecorder>();
        while (!crate.IsSleeping() && Time.frameCount < 600) StepOnce();
        ContactPoint[] settled = stays.seen[^1];
        stays.seen.Clear();

        for (int i = 0; i < 5; i++) StepOnce();

        Assert.True(crate.IsSleeping());
        Assert.True(settled.Length >= 4, $"{settled.Length} contacts");
        Assert.Equal(5, stays.seen.Count);
        Assert.All(stays.seen, seen => Assert.Equal(settled, seen));
    }

    [Fact]
    public void A_listener_added_to_an_object_in_contact_hears_its_stays_from_the_next_step()
    {
        BoxCollider floor = Scene.Floor();
        Scene.Body(Scene.Box("crate", new Vector3(0f, 0.5f, 0f), Vector3.one));
        EngineLoop.RunFrames(10);

        floor.gameObject.AddComponent<Scene.ContactLog>();
        StepOnce();

        Assert.Equal(["floor.OnCollisionStay(crate)"], Scene.ContactLog.Entries);
    }

    [Fact]
    public void A_collider_switched_to_a_trigger_and_back_and_again_still_sees_a_body_fall_into_it()
    {
        BoxCollider zone = Scene.Box("zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        zone.gameObject.AddComponent<Scene.ContactLog>();
        zone.isTrigger = true;
        zone.isTrigger = false;
        zone.isTrigger = true;
        Scene.Body(Scene.Box("crate", new Vector3(0f, 5f, 0f), Vector3.one));

        EngineLoop.RunFrames(60);

        Assert.Equal(1, Scene.ContactLog.Count("zone.OnTriggerEnter(crate)"));
    }

    [Fact]
    public void Standing_colliders_do_not_trigger_each_other()
    {
        Scene.Box("zone", Vector3.zero, new Vector3(4f, 4f, 4f), trigger: true).gameObject.AddComponent<Scene.ContactLog>();
        Scene.Box("rock", Vector3.zero, Vector3.one);

        EngineLoop.RunFrames(10);

        Assert.Empty(Scene.ContactLog.Entries);
    }

    private static void StepOnce() => EngineLoop.RunFrames(1, Time.fixedDeltaTime);

    /// <summary>Copies the contacts of every collision stay it hears.</summary>
    private sealed class StayRecorder : Behaviour
    {
        public readonly List<ContactPoint[]> seen = new();

        protected override void OnCollisionStay(Collision collision) => seen.Add(collision.contacts);
    }

    /// <summary>Moves whatever enters it onto the treadmill the way the game teleports: deactivate, place, activate.</summary>
    private sealed class Station : Behaviour
    {
        public static int Enters;

        public Station() => Enters = 0;

        protected override void OnTriggerEnter(Collider other)
        {
            Enters++;
            GameObject player = other.gameObject;
            player.SetActive(false);
            player.transform.position = new Vector3(0f, 1.02f, 0f);
            player.SetActive(true);
        }
    }
}
