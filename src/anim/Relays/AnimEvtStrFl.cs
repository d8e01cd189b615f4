namespace Quorvanta;

/// <summary>An animation relay's event with the clip event's text and float.</summary>
[Serializable]
public class AnimEvtStrFl : EditorEvent<string, float>
{
}
