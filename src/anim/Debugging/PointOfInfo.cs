namespace Quorvanta;

/// <summary>A note placed in a scene while editing; the running game has no editor, so a note removes its object when created.</summary>
public class PointOfInfo : Behaviour
{
    public Texture2D? boxBG;
    public string title = "info";
    public string details = "";
    public Visual visual = new();

    /// <summary>Makes a note in the editor's scene; outside the editor, as in every run of this game, it makes nothing.</summary>
    public static PointOfInfo? Create(Vector3 position, string title, string details, Transform? parent = null, Visual? visual = null) => null;

    protected override void Awake()
    {
        if (!Application.isEditor) DestroyImmediate(gameObject);
    }

    [Serializable]
    public class Visual
    {
        public Color textColor = new(0f, 0f, 0f, 1f);
        public Color backgroundTint = new(1f, 1f, 1f, 1f);
    }
}
