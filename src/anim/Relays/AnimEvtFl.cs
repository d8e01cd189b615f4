namespace Quorvanta;

/// <summary>An animation relay's event with the clip event's float.</summary>
[Serializable]
public class AnimEvtFl : EditorEvent<float>
{
}
