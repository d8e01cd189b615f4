/// <summary>A development tool: shoots each child of <see cref="Containers"/> alone, on a clear background, into "Assets/Screenshots".</summary>
public class ScreenSceneView : Behaviour
{
    private const string Folder = "Assets/Screenshots";

    public Vector2Int Size;
    public GameObject? Containers;

    public void TakeShot()
    {
        Camera? camera = Camera.main;
        if (Containers == null || camera == null) return;
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"ScreenSceneView: cannot make the folder {Folder}: {e.Message}");
            return;
        }
        foreach (Transform child in Containers.transform)
        {
            child.gameObject.SetActive(true);
            // Only the name's file part, so a child named with separators or ".." stays inside the folder.
            string path = string.Format("{0}/{1}.png", Folder, Path.GetFileName(child.name));
            TakeTransparentScreenshot(camera, Size.x, Size.y, path);
            child.gameObject.SetActive(false);
        }
    }

    public static void TakeTransparentScreenshot(Camera camera, int width, int height, string savePath)
    {
        RenderTexture? previousTarget = camera.targetTexture;
        CameraClearFlags previousClear = camera.clearFlags;
        Color previousBackground = camera.backgroundColor;
        RenderTexture? previousActive = RenderTexture.active;

        var shot = new Texture2D(width, height, TextureFormat.ARGB32, false);
        RenderTexture target = RenderTexture.GetTemporary(width, height, 24, RenderTextureFormat.ARGB32);
        RenderTexture.active = target;
        camera.targetTexture = target;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0f, 0f, 0f, 0f);
        camera.Render();

        shot.ReadPixels(new Rect(0f, 0f, width, height), 0, 0);
        shot.Apply();
        Quorvanta.ImageSaver.WriteTextureToPNG(shot, savePath);

        camera.clearFlags = previousClear;
        camera.backgroundColor = previousBackground;
        camera.targetTexture = previousTarget;
        RenderTexture.active = previousActive;
        RenderTexture.ReleaseTemporary(target);
        EngineObject.DestroyImmediate(shot);
    }
}
