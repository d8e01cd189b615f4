namespace Velocrant.Content.Demos;

/// <summary>Raises its event in each frame that its key goes down.</summary>
public sealed class KeyPress : Behaviour
{
    public KeyCode key;
    public EditorEvent onPress = new();

    protected override void Update()
    {
        if (Velocrant.Engine.Input.GetKeyDown(key)) onPress.Invoke();
    }
}
