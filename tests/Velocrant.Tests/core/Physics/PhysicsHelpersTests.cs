using Quorvanta;

namespace Velocrant.Tests.Core.PhysicsHelpers;

public class PhysicsHelpersTests
{
    public PhysicsHelpersTests() => EngineLoop.Reset();

    [Fact]
    public void ColliderBoundsUniteTheHierarchyAndSkipDisabledCollidersOnlyWhenAsked()
    {
        BoxCollider root = Box("root", Vector3.zero, Vector3.one);
        BoxCollider off = Box("off", new Vector3(0f, 6f, 0f), new Vector3(2f, 2f, 2f));
        off.transform.SetParent(root.transform);
        off.enabled = false;
        var sphere = root.gameObject.AddComponent<SphereCollider>();
        sphere.radius = 1f;

        Bounds enabledOnly = ObjectUtils.GetColliderBounds(root.gameObject, includeInactive: false);
        off.enabled = true;
        Bounds all = ObjectUtils.GetColliderBounds(root.gameObject);

        Assert.Equal(new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f)), enabledOnly);
        Assert.Equal(new Vector3(-1f, -1f, -1f), all.min);
        Assert.Equal(new Vector3(1f, 7f, 1f), all.max);
    }

    [Fact]
    public void CollidersComeBeforeRenderersInTheDefaultReaderAndTwoDimensionalBoxesCount()
    {
        GameObject cube = Primitives.Create(PrimitiveType.Cube, "cube");
        cube.AddComponent<BoxCollider>().size = new Vector3(3f, 3f, 3f);
        var flat = new GameObject("flat");
        flat.transform.position = new Vector3(10f, 0f, 0f);
        flat.AddComponent<BoxCollider2D>().size = new Vector2(2f, 4f);

        Assert.Equal(new Bounds(Vector3.zero, new Vector3(3f, 3f, 3f)), ObjectUtils.GetBounds<Component>(cube));
        Assert.Equal(new Bounds(new Vector3(10f, 0f, 0f), new Vector3(2f, 4f, 0f)), ObjectUtils.GetCollider2DBounds(flat));
    }

    [Fact]
    public void CopyRigidbodyCarriesEverySetting()
    {
        var from = new GameObject("from").AddComponent<Rigidbody>();
        from.mass = 3f;
        from.drag = 0.5f;
        from.angularDrag = 0.25f;
        from.constraints = RigidbodyConstraints.FreezePositionY;
        from.useGravity = false;
        from.isKinematic = true;
        from.collisionDetectionMode = CollisionDetectionMode.Continuous;
        var to = new GameObject("to").AddComponent<Rigidbody>();

        ObjectUtils.CopyRigidbody(from, to);

        Assert.Equal((3f, 0.5f, 0.25f, RigidbodyConstraints.FreezePositionY, false, true, CollisionDetectionMode.Continuous),
            (to.mass, to.drag, to.angularDrag, to.constraints, to.useGravity, to.isKinematic, to.collisionDetectionMode));
    }

    [Fact]
    public void RaycastShortestTakesTheNearestHitAndTheFirstOnATie()
    {
        BoxCollider far = Box("far", new Vector3(0f, 0f, 10f), Vector3.one);
        BoxCollider tieA = Box("tieA", new Vector3(0f, 0f, 5f), Vector3.one);
        BoxCollider tieB = Box("tieB", new Vector3(0f, 0f, 5f), new Vector3(2f, 1f, 1f));
        var ray = new Ray(Vector3.zero, Vector3.forward);

        Assert.True(PhysicsUtils.RaycastShortest(ray, out RaycastHit hit, float.PositiveInfinity, far, tieA, tieB));
        Assert.Same(tieA, hit.collider);
        Assert.Equal(4.5f, hit.distance, 1e-4f);
        Assert.True(PhysicsUtils.RaycastShortest(ray, out hit, [tieB, tieA]));
        Assert.Same(tieB, hit.collider);

        Assert.False(PhysicsUtils.RaycastShortest(ray, out hit, 3f, far, tieA));
        Assert.Equal(default, hit);
        Assert.False(PhysicsUtils.RaycastShortest(new Ray(Vector3.zero, Vector3.up), out hit, [far]));
        Assert.Null(hit.collider);
    }

    [Fact]
    public void MaskLayersAndNames()
    {
        LayerMask.SetLayerName(8, "Player");
        LayerMask mask = (1 << 0) | (1 << 8) | (1 << 31);

        Assert.Equal([0, 8, 31], LayerMaskUtils.GetMaskLayers(mask));
        Assert.Equal(["Default", "Player", ""], LayerMaskUtils.GetMaskNames(mask));
        Assert.Empty(LayerMaskUtils.GetMaskLayers(0));
    }

    [Fact]
    public void CollisionMasksFollowTheIgnoredLayerPairs()
    {
        Assert.Equal(-1, LayerMaskUtils.GetCollisionMask(3));
        Assert.Equal(-1, LayerMaskUtils.GetCollisionMask2D(3));

        Velocrant.Engine.Physics.IgnoreLayerCollision(3, 5);
        Physics2D.IgnoreLayerCollision(3, 31);

        Assert.Equal(~(1 << 5), LayerMaskUtils.GetCollisionMask(3));
        Assert.Equal(~(1 << 3), LayerMaskUtils.GetCollisionMask(5));
        Assert.Equal(~(1 << 31), LayerMaskUtils.GetCollisionMask2D(3));
    }

    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, true, null)]
    [InlineData(false, true, "SetTargetRotation must be used with joints that are configured in world space. For local space joints, use SetTargetRotationLocal.")]
    public void TargetRotationOfAJointIsSetInItsOwnSpace(bool worldSpace, bool callWorld, string? error)
    {
        var parent = new GameObject("parent").transform;
        parent.rotation = Quaternion.Euler(0f, 90f, 0f);
        var body = new GameObject("limb");
        body.transform.SetParent(parent, false);
        body.AddComponent<Rigidbody>();
        var joint = body.AddComponent<ConfigurableJoint>();
        joint.axis = Vector3.right;
        joint.secondaryAxis = Vector3.up;
        joint.configuredInWorldSpace = worldSpace;
        using LogCapture logged = new();

        Quaternion target = Quaternion.Euler(0f, 90f, 0f);
        if (callWorld) joint.SetTargetRotationWorld(target, Quaternion.identity);
        else joint.SetTargetRotation(target, Quaternion.identity);

        // The joint's axes make its frame the identity, so the result is inverse(target) x start.
        Quaternion expected = callWorld ? Quaternion.identity : Quaternion.Euler(0f, -90f, 0f);
        Assert.True(Quaternion.Angle(expected, joint.targetRotation) < 0.01f, $"{joint.targetRotation.eulerAngles}");
        Assert.Equal(error is null ? [] : [(error, LogType.Error)], logged.Lines);
    }

    [Fact]
    public void LocalFormOnAWorldSpaceJointComplainsAndStillApplies()
    {
        var body = new GameObject("limb");
        body.AddComponent<Rigidbody>();
        var joint = body.AddComponent<ConfigurableJoint>();
        joint.axis = Vector3.up;
        joint.secondaryAxis = Vector3.forward;
        joint.configuredInWorldSpace = true;
        using LogCapture logged = new();

        joint.SetTargetRotationLocal(Quaternion.Euler(30f, 0f, 0f), Quaternion.identity);

        Assert.Equal([("SetTargetRotationLocal should not be used with joints that are configured in world space. For world space joints, use SetTargetRotation.", LogType.Error)], logged.Lines);
        Assert.True(Quaternion.Angle(Quaternion.identity, joint.targetRotation) > 29f);
    }

    [Fact]
    public void BoxCollider2DCornersRunBottomLeftTopLeftTopRightBottomRight()
    {
        var go = new GameObject("tile");
        go.transform.position = new Vector3(10f, 0f, 3f);
        go.transform.localScale = new Vector3(2f, 2f, 1f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2f, 4f);
        box.offset = new Vector2(1f, 0f);

        Assert.Equal([new Vector2(0f, -2f), new Vector2(0f, 2f), new Vector2(2f, 2f), new Vector2(2f, -2f)], box.GetLocalCorners());
        Assert.Equal([new Vector2(10f, -4f), new Vector2(10f, 4f), new Vector2(14f, 4f), new Vector2(14f, -4f)], box.GetWorldCorners());

        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.size = new Vector2(6f, 2f);
        box.autoTiling = true;
        Assert.Equal([new Vector2(-2f, -1f), new Vector2(-2f, 1f), new Vector2(4f, 1f), new Vector2(4f, -1f)], box.GetLocalCorners());
    }

    private static BoxCollider Box(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }
}
