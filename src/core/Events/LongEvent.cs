namespace Quorvanta;

[Serializable]
public class LongEvent : EditorEvent<long>
{
}
