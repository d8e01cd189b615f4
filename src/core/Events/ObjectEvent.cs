namespace Quorvanta;

[Serializable]
public class ObjectEvent : EditorEvent<EngineObject?>
{
}
