namespace Velocrant.Content.Input;

/// <summary>One timed event of an input script; a click <see cref="IfShown"/> is skipped quietly when its element is absent.</summary>
public sealed record InputStep(int Frame, InputStepKind Kind, KeyCode Key = KeyCode.None, Vector2 Position = default, UiPath? Path = null, string? File = null, bool IfShown = false);
