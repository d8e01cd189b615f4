namespace Velocrant.Engine;

/// <summary>
/// Presses its button when a key goes down. With <see cref="WhileStickSteers"/> set it does so only while that stick
/// reports input: with the stick idle, the game's own key handling is the one that reads the key.
/// </summary>
public sealed class KeyboardButton : Behaviour
{
    [EditorField] private KeyCode _key = KeyCode.Space;
    [EditorField] private OnScreenJoystick? _whileStickSteers;

    public KeyCode Key
    {
        get => _key;
        set => _key = value;
    }

    public OnScreenJoystick? WhileStickSteers
    {
        get => _whileStickSteers;
        set => _whileStickSteers = value;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(_key)) return;
        if (_whileStickSteers != null && _whileStickSteers.Horizontal == 0f && _whileStickSteers.Vertical == 0f) return;
        GetComponent<Button>()?.Press();
    }
}
