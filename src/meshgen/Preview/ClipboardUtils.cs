namespace Quorvanta;

public static class ClipboardUtils
{
    /// <summary>Copying images to the clipboard is an editor aid; a running game only says so.</summary>
    public static void CopyImage(Texture2D? texture) => Debug.Log("Only works in Editor");
}
