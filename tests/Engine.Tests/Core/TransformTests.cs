using Velocrant.Engine.Tests.Math;

namespace Velocrant.Engine.Tests.Core;

public class TransformTests : EngineTest
{
    private readonly Transform _parent;

    public TransformTests()
    {
        _parent = new GameObject("parent").transform;
        _parent.position = new Vector3(10, 0, 0);
        _parent.rotation = Quaternion.Euler(0, 90, 0);
        _parent.localScale = new Vector3(2, 2, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_or_the_local_placement(bool worldPositionStays)
    {
        Transform t = new GameObject("t").transform;
        t.position = new Vector3(1, 2, 3);
        t.rotation = Quaternion.Euler(0, 30, 0);

        t.SetParent(_parent, worldPositionStays);

        if (worldPositionStays)
        {
            MathAssert.Near(new Vector3(1, 2, 3), t.position);
            MathAssert.SameRotation(Quaternion.Euler(0, 30, 0), t.rotation);
            MathAssert.Near(Vector3.one, t.lossyScale);
        }
        else
        {
            MathAssert.Near(new Vector3(1, 2, 3), t.localPosition);
            // Local (1, 2, 3) scaled by 2 and turned 90 degrees about y: x -> -z, z -> x.
            MathAssert.Near(new Vector3(16, 4, -2), t.position);
            MathAssert.SameRotation(Quaternion.Euler(0, 120, 0), t.rotation);
            MathAssert.Near(new Vector3(2, 2, 2), t.lossyScale);
        }
    }

    [Fact]
    public void Points_directions_and_vectors_round_trip_through_a_nested_hierarchy()
    {
        Transform child = new GameObject("child").transform;
        child.SetParent(_parent, false);
        child.localPosition = new Vector3(0, 1, 2);
        child.localRotation = Quaternion.Euler(20, 0, 45);
        child.localScale = new Vector3(1, 3, 1);
        var point = new Vector3(0.5f, -1, 4);

        MathAssert.Near(point, child.InverseTransformPoint(child.TransformPoint(point)));
        MathAssert.Near(point, child.InverseTransformVector(child.TransformVector(point)));
        MathAssert.Near(point, child.InverseTransformDirection(child.TransformDirection(point)));
        MathAssert.Near(child.TransformPoint(point), child.localToWorldMatrix.MultiplyPoint3x4(point));
        MathAssert.Near(Matrix4x4.identity, child.localToWorldMatrix * child.worldToLocalMatrix);
        Assert.Equal(point.magnitude, child.TransformDirection(point).magnitude, 4);
    }

    [Fact]
    public void World_values_follow_a_moving_ancestor()
    {
        Transform child = new GameObject("child").transform;
        child.SetParent(_parent, false);
        Transform grandchild = new GameObject("grandchild").transform;
        grandchild.SetParent(child, false);
        grandchild.localPosition = new Vector3(0, 0, 1);
        MathAssert.Near(new Vector3(12, 0, 0), grandchild.position);

        _parent.position = new Vector3(0, 5, 0);

        MathAssert.Near(new Vector3(2, 5, 0), grandchild.position);
    }

    [Fact]
    public void LookAt_turns_forward_towards_the_target_keeping_up()
    {
        Transform t = new GameObject("t").transform;
        t.position = new Vector3(0, 0, 0);

        t.LookAt(new Vector3(5, 0, 5));

        MathAssert.Near(new Vector3(1, 0, 1).normalized, t.forward);
        MathAssert.Near(Vector3.up, t.up);
        MathAssert.Near(new Vector3(0, 45, 0), t.eulerAngles, 1e-3f);
    }

    [Fact]
    public void Rotating_and_moving_in_own_or_world_axes()
    {
        Transform t = new GameObject("t").transform;
        t.rotation = Quaternion.Euler(0, 90, 0);

        t.Translate(Vector3.forward);
        MathAssert.Near(new Vector3(1, 0, 0), t.position);
        t.Translate(Vector3.forward, Space.World);
        MathAssert.Near(new Vector3(1, 0, 1), t.position);

        t.Rotate(new Vector3(90, 0, 0));
        MathAssert.Near(Vector3.down, t.forward);
        t.Rotate(Vector3.up, 90, Space.World);
        MathAssert.Near(Vector3.down, t.forward);
        MathAssert.Near(Vector3.back, t.up);

        t.RotateAround(Vector3.zero, Vector3.up, 180);
        MathAssert.Near(new Vector3(-1, 0, -1), t.position);
    }

    [Fact]
    public void Setting_the_axes_turns_the_transform()
    {
        Transform t = new GameObject("t").transform;
        t.forward = Vector3.right;
        MathAssert.Near(Vector3.back, t.right);
        t.up = Vector3.forward;
        MathAssert.Near(Vector3.forward, t.up);
    }

    [Fact]
    public void Children_keep_sibling_order_and_can_be_found_by_path()
    {
        Transform a = Child("a", _parent);
        Transform b = Child("b", _parent);
        Transform c = Child("c", _parent);
        Transform deep = Child("deep", b);

        c.SetAsFirstSibling();
        a.SetSiblingIndex(5);
        Assert.Equal(["c", "b", "a"], _parent.Cast<Transform>().Select(t => t.name));
        Assert.Equal(2, a.GetSiblingIndex());
        Assert.Same(deep, _parent.Find("b/deep"));
        Assert.Null(_parent.Find("b/missing"));
        Assert.Same(_parent, deep.root);
        Assert.True(deep.IsChildOf(_parent));
        Assert.False(_parent.IsChildOf(deep));
        Assert.Null(_parent.GetChild(3));
        Assert.Single(Errors);

        _parent.DetachChildren();
        Assert.Equal(0, _parent.childCount);
        Assert.Equal(["parent", "c", "b", "a"], Scenes.activeScene.GetRootGameObjects().Select(g => g.name));
    }

    [Fact]
    public void A_transform_cannot_become_its_own_ancestor()
    {
        Transform child = Child("child", _parent);
        _parent.SetParent(child);

        Assert.Null(_parent.parent);
        Assert.Same(_parent, child.parent);
        Assert.Single(Errors);
    }

    [Fact]
    public void hasChanged_is_set_by_own_and_ancestor_changes()
    {
        Transform child = Child("child", _parent);
        _parent.hasChanged = false;
        child.hasChanged = false;

        _ = child.position;
        Assert.False(child.hasChanged);
        _parent.localPosition = Vector3.zero;
        Assert.True(_parent.hasChanged);
        Assert.True(child.hasChanged);
    }

    [Fact]
    public void placementVersion_moves_with_every_change_above_and_stays_while_nothing_moves()
    {
        Transform older = new GameObject("older").transform;
        Transform middle = Child("middle", _parent);
        Transform child = Child("child", middle);
        var moves = new (string What, Action Move)[]
        {
            ("own position", () => child.localPosition = Vector3.one),
            ("own scale", () => child.localScale = Vector3.one * 3),
            ("parent rotation", () => middle.localRotation = Quaternion.Euler(0, 10, 0)),
            // Not read since the last move: the child's matrix is stale already.
            ("grandparent again", () => _parent.position = Vector3.one),
            ("grandparent twice", () => _parent.position = Vector3.zero),
            ("a parent older than the last change", () => child.SetParent(older)),
            ("its old parent back, its placement kept", () => child.SetParent(middle, false)),
            ("an ancestor's new parent", () => middle.SetParent(older)),
        };
        long last = child.placementVersion;
        foreach ((string what, Action move) in moves)
        {
            move();
            long now = child.placementVersion;
            Assert.True(now != last, what);
            _ = child.position;
            Assert.Equal(now, child.placementVersion);
            last = now;
        }
        older.localPosition = Vector3.zero;
        Assert.NotEqual(last, child.placementVersion);
    }

    [Fact]
    public void A_derived_transform_replaces_the_plain_one_keeping_the_hierarchy()
    {
        Child("first", _parent);
        Transform child = Child("child", _parent);
        Transform grandchild = Child("grandchild", child);
        _ = grandchild.position;

        var replacement = child.gameObject.AddComponent<WideTransform>();

        Assert.Same(replacement, child.gameObject.transform);
        Assert.Same(_parent, replacement.parent);
        Assert.Same(replacement, grandchild.parent);
        Assert.True(child == null);
        Assert.True(grandchild.gameObject.activeInHierarchy);
        Assert.Equal(1, replacement.GetSiblingIndex());
        MathAssert.Near(new Vector3(10, 0, 0), replacement.position);
        replacement.localPosition = new Vector3(0, 1, 0);
        MathAssert.Near(new Vector3(10, 2, 0), grandchild.position);
    }

    private static Transform Child(string name, Transform parent)
    {
        Transform t = new GameObject(name).transform;
        t.SetParent(parent, false);
        return t;
    }

    private sealed class WideTransform : Transform
    {
    }
}
