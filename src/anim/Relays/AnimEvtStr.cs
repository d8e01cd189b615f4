namespace Quorvanta;

/// <summary>An animation relay's event with the clip event's text.</summary>
[Serializable]
public class AnimEvtStr : EditorEvent<string>
{
}
