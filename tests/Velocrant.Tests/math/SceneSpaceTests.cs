using Quorvanta;

namespace Velocrant.Tests.Math;

/// <summary>The geometry members that carry shapes and points through scene nodes.</summary>
public class SceneSpaceTests
{
    private readonly Transform _root;
    private readonly Transform _child;
    private readonly Transform _grandchild;

    public SceneSpaceTests()
    {
        EngineLoop.Reset();
        _root = Node("root", null, new Vector3(10f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f), new Vector3(2f, 2f, 2f));
        _child = Node("child", _root, new Vector3(0f, 1f, 0f), Quaternion.Euler(30f, 0f, 0f), new Vector3(1f, 3f, 1f));
        _grandchild = Node("grandchild", _child, new Vector3(1f, 0f, 2f), Quaternion.Euler(0f, 0f, 45f), new Vector3(0.5f, 0.5f, 0.5f));
    }

    private static Transform Node(string name, Transform? parent, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Transform t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = position;
        t.localRotation = rotation;
        t.localScale = scale;
        return t;
    }

    private static Matrix4x4 Local(Transform t, bool withScale = true) =>
        Matrix4x4.TRS(t.localPosition, t.localRotation, withScale ? t.localScale : Vector3.one);

    [Fact]
    public void EnvelopedBoxesGoToWorldAndBack()
    {
        var box = new Bounds(Vector3.zero, new Vector3(2f, 4f, 6f));
        Bounds world = box.ToEnvelopedWorld(_root);
        Near.Equal(new Vector3(10f, 0f, 0f), world.center, 1e-4f);
        Near.Equal(new Vector3(6f, 4f, 2f), world.extents, 1e-4f);
        Bounds back = world.ToEnvelopedLocal(_root);
        Near.Equal(box.center, back.center, 1e-4f);
        Near.Equal(box.extents, back.extents, 1e-4f);
    }

    [Fact]
    public void ChildToParentWalksTheLocalPlacementsUp()
    {
        Near.Equal(Matrix4x4.identity, Math3DUtils.ChildToParentMatrix(_child, _root, includeChild: false, excludeScales: false));
        Near.Equal(Local(_child), Math3DUtils.ChildToParentMatrix(_child, _root, includeChild: true, excludeScales: false));
        Near.Equal(Local(_child) * Local(_grandchild), Math3DUtils.ChildToParentMatrix(_grandchild, _root, true, false));
        Near.Equal(Local(_child), Math3DUtils.ChildToParentMatrix(_grandchild, _root, false, false));
        Near.Equal(Local(_child, false) * Local(_grandchild, false), Math3DUtils.ChildToParentMatrix(_grandchild, _root, true, true));
        Near.Equal(Matrix4x4.identity, Math3DUtils.ChildToParentMatrix(_child, _child, true, false));
    }

    [Fact]
    public void ChildToParentAgreesWithTheWorldMatricesBelowTheParent()
    {
        Vector3 point = new(0.3f, -2f, 5f);
        Vector3 viaMatrix = Math3DUtils.ChildToParentMatrix(_grandchild, _root, true, false).MultiplyPoint(point);
        Near.Equal(_root.InverseTransformPoint(_grandchild.TransformPoint(point)), viaMatrix, 1e-4f);
    }

    [Fact]
    public void ChildToParentOutsideTheHierarchyUsesWorldMatrices()
    {
        Transform other = Node("other", null, new Vector3(-4f, 2f, 1f), Quaternion.Euler(0f, 0f, 90f), Vector3.one);
        Matrix4x4 expected = other.worldToLocalMatrix * _grandchild.localToWorldMatrix;
        Near.Equal(expected, Math3DUtils.ChildToParentMatrix(_grandchild, other, includeChild: false, excludeScales: true));
        Near.Equal(_grandchild.worldToLocalMatrix * _root.localToWorldMatrix, Math3DUtils.ChildToParentMatrix(_root, _grandchild, false, false));
    }

    [Fact]
    public void OrientedBoxesFollowTheTransform()
    {
        var box = new BoxTransformation(new Vector3(1f, 0f, 0f), new Vector3(1f, 2f, 3f), Quaternion.Euler(0f, 0f, 30f));
        BoxTransformation world = box.ToWorld(_root);
        Near.Equal(new Vector3(2f, 4f, 6f), world.size, 1e-4f);
        Near.Equal(_root.TransformPoint(box.center), world.center, 1e-4f);
        Assert.True(Quaternion.Angle(_root.rotation * box.orient, world.orient) < 0.01f);

        BoxTransformation back = world.ToLocal(_root);
        Near.Equal(box.size, back.size, 1e-4f);
        Near.Equal(box.center, back.center, 1e-4f);
        Assert.True(Quaternion.Angle(box.orient, back.orient) < 0.01f);

        Vector3[] worldCorners = world.GetCorners().ToArray();
        Vector3[] mapped = box.GetCorners().Select(_root.TransformPoint).ToArray();
        for (int i = 0; i < 8; i++) Near.Equal(mapped[i], worldCorners[i], 1e-3f);
    }
}
