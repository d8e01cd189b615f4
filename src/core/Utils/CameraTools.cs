namespace Kelvaris.Core.Runtime.Utils;

public static class CameraTools
{
    /// <summary>The world rectangle the main camera sees, taken as orthographic.</summary>
    public static Rect GetScreenRect() => GetScreenRect(Camera.main!);

    /// <summary>The world rectangle an orthographic camera sees: 2 x size high, that times the aspect wide, centred on the camera.</summary>
    public static Rect GetScreenRect(Camera camera)
    {
        float height = 2f * camera.orthographicSize;
        float width = height * camera.aspect;
        Vector3 centre = camera.transform.position;
        return new Rect(centre.x - width * 0.5f, centre.y - height * 0.5f, width, height);
    }
}
