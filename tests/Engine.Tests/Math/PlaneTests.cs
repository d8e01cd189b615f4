namespace Velocrant.Engine.Tests.Math;

public class PlaneTests
{
    [Fact]
    public void Distance_is_minus_normal_dot_point()
    {
        var plane = new Plane(Vector3.up * 3f, new Vector3(5f, 2f, -7f));
        Assert.Equal(Vector3.up, plane.normal);
        Assert.Equal(-2f, plane.distance);
        Assert.Equal(3f, plane.GetDistanceToPoint(new Vector3(0f, 5f, 0f)));
        Assert.True(plane.GetSide(new Vector3(0f, 2.1f, 0f)));
        Assert.False(plane.GetSide(new Vector3(0f, 2f, 0f)));
        Assert.True(plane.SameSide(new Vector3(0f, 3f, 0f), new Vector3(9f, 9f, 9f)));
        MathAssert.Near(new Vector3(4f, 2f, 1f), plane.ClosestPointOnPlane(new Vector3(4f, -6f, 1f)));

        plane.Flip();
        Assert.Equal(Vector3.down, plane.normal);
        Assert.Equal(2f, plane.distance);
    }

    [Fact]
    public void Three_points_face_along_their_cross_product()
    {
        var plane = new Plane(Vector3.zero, Vector3.forward, Vector3.right);
        MathAssert.Near(Vector3.up, plane.normal);
        Assert.Equal(0f, plane.distance);
        Assert.Equal(-4f, new Plane(Vector3.up, 4f).GetDistanceToPoint(new Vector3(0f, -8f, 0f)));
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 0f, -2f, 0f, true, 1.5f)]
    [InlineData(0f, 5f, 0f, 0f, 1f, 0f, false, -3f)]
    [InlineData(0f, 5f, 0f, 1f, 0f, 0f, false, 0f)]
    public void Raycast_reports_the_entry_in_direction_units(float ox, float oy, float oz, float dx, float dy, float dz, bool expectedHit, float expectedEnter)
    {
        var plane = new Plane(Vector3.up, new Vector3(0f, 2f, 0f));
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));
        Assert.Equal(expectedHit, plane.Raycast(ray, out float enter));
        Assert.Equal(expectedEnter, enter, 5);
    }

    [Fact]
    public void Ray_keeps_its_direction_as_given()
    {
        var ray = new Ray(new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 4f));
        Assert.Equal(new Vector3(0f, 0f, 4f), ray.direction);
        Assert.Equal(new Vector3(1f, 0f, 2f), ray.GetPoint(0.5f));
    }
}
