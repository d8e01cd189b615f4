namespace Quorvanta;

public static partial class ObjectExtensions
{
    /// <summary>The sprite's rectangle as fractions of its texture's size.</summary>
    public static Rect LocalTextureRect(this Sprite sprite)
    {
        Rect r = sprite.rect;
        float w = sprite.texture.width, h = sprite.texture.height;
        return new Rect(r.x / w, r.y / h, r.width / w, r.height / h);
    }

    /// <summary>The sprite's size in world units.</summary>
    public static Vector2 ObjectSize(this Sprite sprite) =>
        new(sprite.rect.width / sprite.pixelsPerUnit, sprite.rect.height / sprite.pixelsPerUnit);

    public static void SetAlpha(this SpriteRenderer g, float a)
    {
        Color c = g.color;
        c.a = a;
        g.color = c;
    }

    /// <summary>Bottom-left, top-left, top-right and bottom-right world points <paramref name="distance"/> in front of the camera.</summary>
    public static Vector3[] GetWorldCorners(this Camera cam, float distance)
    {
        var corners = new Vector3[4];
        if (cam.orthographic)
        {
            corners[0] = cam.ViewportToWorldPoint(new Vector3(0f, 0f, distance));
            corners[1] = cam.ViewportToWorldPoint(new Vector3(0f, 1f, distance));
            corners[2] = cam.ViewportToWorldPoint(new Vector3(1f, 1f, distance));
            corners[3] = cam.ViewportToWorldPoint(new Vector3(1f, 0f, distance));
            return corners;
        }
        cam.CalculateFrustumCorners(new Rect(0f, 0f, 1f, 1f), distance, Camera.MonoOrStereoscopicEye.Mono, corners);
        for (int i = 0; i < corners.Length; i++) corners[i] = cam.transform.TransformPoint(corners[i]);
        return corners;
    }

    /// <summary>Draws the camera's view volume as gizmos in its own space.</summary>
    public static void DrawGizmosFrustum(this Camera camera)
    {
        Matrix4x4 previous = Gizmos.matrix;
        Gizmos.matrix = camera.transform.localToWorldMatrix;
        float near = camera.nearClipPlane, far = camera.farClipPlane;
        if (camera.orthographic)
        {
            float size = camera.orthographicSize;
            Gizmos.DrawWireCube(new Vector3(0f, 0f, (far + near) / 2f), new Vector3(2f * size * camera.aspect, 2f * size, far - near));
        }
        else
        {
            Gizmos.DrawFrustum(new Vector3(0f, 0f, near), camera.fieldOfView, far, near, camera.aspect);
        }
        Gizmos.matrix = previous;
    }

    /// <summary>Renders the camera once at screen size and returns its viewport's pixels as a new RGB texture.</summary>
    public static Texture2D RenderToTexture2D(this Camera cam)
    {
        int screenWidth = Screen.width, screenHeight = Screen.height;
        RenderTexture target = RenderTexture.GetTemporary(screenWidth, screenHeight, 24);
        RenderTexture? previousActive = RenderTexture.active;
        RenderTexture? previousTarget = cam.targetTexture;
        RenderTexture.active = target;
        cam.targetTexture = target;
        cam.Render();
        Rect viewport = cam.rect;
        var texture = new Texture2D((int)(viewport.width * screenWidth), (int)(viewport.height * screenHeight), TextureFormat.RGB24, false);
        texture.ReadPixels(new Rect(viewport.x * screenWidth, viewport.y * screenHeight, texture.width, texture.height), 0, 0);
        texture.Apply();
        cam.targetTexture = previousTarget;
        RenderTexture.active = previousActive;
        RenderTexture.ReleaseTemporary(target);
        return texture;
    }
}
