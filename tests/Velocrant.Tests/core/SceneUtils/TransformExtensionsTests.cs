using Quorvanta;

namespace Velocrant.Tests.Core;

public class TransformExtensionsTests
{
    public TransformExtensionsTests() => EngineLoop.Reset();

    public static TheoryData<string, Vector3, Vector3> WithParent => new()
    {
        { nameof(TransformExtensions.ParentTransformPoint), new Vector3(1f, 0f, 0f), new Vector3(10f, 0f, -2f) },
        { nameof(TransformExtensions.ParentInverseTransformPoint), new Vector3(10f, 0f, -2f), new Vector3(1f, 0f, 0f) },
        { nameof(TransformExtensions.ParentTransformVector), new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, -2f) },
        { nameof(TransformExtensions.ParentInverseTransformVector), new Vector3(0f, 0f, -2f), new Vector3(1f, 0f, 0f) },
        { nameof(TransformExtensions.ParentTransformDirection), new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, -1f) },
        { nameof(TransformExtensions.ParentInverseTransformDirection), new Vector3(0f, 0f, -1f), new Vector3(1f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(WithParent))]
    public void ConversionsGoThroughTheParent(string operation, Vector3 p, Vector3 expected)
    {
        Transform parent = new GameObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        parent.rotation = Quaternion.Euler(0f, 90f, 0f);
        parent.localScale = new Vector3(2f, 2f, 2f);
        Transform child = new GameObject("child").transform;
        child.SetParent(parent);

        Vector3 result = Convert(operation, child, p);

        Assert.True(Vector3.Distance(expected, result) < 1e-4f, $"{operation}: {result}");
        Assert.Equal(p, Convert(operation, new GameObject("orphan").transform, p));
    }

    private static Vector3 Convert(string operation, Transform t, Vector3 p) => operation switch
    {
        nameof(TransformExtensions.ParentTransformPoint) => t.ParentTransformPoint(p),
        nameof(TransformExtensions.ParentInverseTransformPoint) => t.ParentInverseTransformPoint(p),
        nameof(TransformExtensions.ParentTransformVector) => t.ParentTransformVector(p),
        nameof(TransformExtensions.ParentInverseTransformVector) => t.ParentInverseTransformVector(p),
        nameof(TransformExtensions.ParentTransformDirection) => t.ParentTransformDirection(p),
        _ => t.ParentInverseTransformDirection(p),
    };
}
