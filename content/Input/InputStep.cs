namespace Velocrant.Content.Input;

/// <summary>One timed event of an input script.</summary>
public sealed record InputStep(int Frame, InputStepKind Kind, KeyCode Key = KeyCode.None, Vector2 Position = default, UiPath? Path = null, string? File = null);
