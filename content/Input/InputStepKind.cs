namespace Velocrant.Content.Input;

public enum InputStepKind
{
    KeyDown,
    KeyUp,
    Pointer,
    Press,
    Release,
    Click,
    Screenshot,
}
