using System.Globalization;

namespace Velocrant.Content.Input;

/// <summary>
/// Timed key, pointer and click events replayed into the engine's input, so a run without a window can play the
/// game. One event per line: "FRAME key KEY down|up", "FRAME pointer X Y", "FRAME press", "FRAME release",
/// "FRAME click X Y" or "FRAME click PATH" (a UI element by its <see cref="UiPath"/>: pressed at its centre and
/// released the next frame), "FRAME click-if-shown PATH" (the same, and nothing when the element is not there, as a
/// window's advertisement is not in a run without one), "FRAME screenshot FILE" (a PNG of that frame as drawn; needs a
/// window). Positions are screen pixels from the bottom left; '#' starts a comment.
/// </summary>
public sealed class InputScript
{
    private readonly List<InputStep> _steps;
    private readonly List<Vector2> _releases = [];
    private int _next;
    private int _frame;

    private InputScript(List<InputStep> steps) => _steps = [.. steps.OrderBy(s => s.Frame)];

    public IReadOnlyList<InputStep> Steps => _steps;

    /// <summary>Reads a script; each line that cannot be read is reported with its number and skipped.</summary>
    public static InputScript Parse(string text, out List<string> errors)
    {
        errors = [];
        var steps = new List<InputStep>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            if (TryRead(words, out InputStep? step)) steps.Add(step!);
            else errors.Add($"line {i + 1}: cannot read \"{line.Trim()}\"");
        }
        return new InputScript(steps);
    }

    /// <summary>Reads a script file; an unreadable file gives an empty script and an error.</summary>
    public static InputScript Load(string path, out List<string> errors)
    {
        try
        {
            return Parse(File.ReadAllText(path), out errors);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors = [$"cannot read the input script {path}: {e.Message}"];
            return new InputScript([]);
        }
    }

    /// <summary>Replays the script from the next frame on, counting frames from 0.</summary>
    public void Attach()
    {
        _frame = 0;
        _next = 0;
        EngineLoop.BeforeFrame += OnBeforeFrame;
    }

    public void Detach() => EngineLoop.BeforeFrame -= OnBeforeFrame;

    private void OnBeforeFrame()
    {
        // One press a frame, and none in the frame of the last click's release: either would hold the button through.
        bool busy = _releases.Count > 0;
        foreach (Vector2 at in _releases)
        {
            SimulatedInput.SetMousePosition(at);
            SimulatedInput.SetMouseButton(0, false);
        }
        _releases.Clear();
        while (_next < _steps.Count && _steps[_next].Frame <= _frame)
        {
            bool press = _steps[_next].Kind is InputStepKind.Click or InputStepKind.Press;
            if (press && busy) break;
            busy |= press;
            Apply(_steps[_next++]);
        }
        _frame++;
    }

    private void Apply(InputStep step)
    {
        switch (step.Kind)
        {
            case InputStepKind.KeyDown:
                SimulatedInput.Press(step.Key);
                break;
            case InputStepKind.KeyUp:
                SimulatedInput.Release(step.Key);
                break;
            case InputStepKind.Pointer:
                SimulatedInput.SetMousePosition(step.Position);
                break;
            case InputStepKind.Press:
                SimulatedInput.SetMouseButton(0, true);
                break;
            case InputStepKind.Release:
                SimulatedInput.SetMouseButton(0, false);
                break;
            case InputStepKind.Click:
                if (step.IfShown && step.Path!.Find() == null) return;
                Vector2? at = step.Path is null ? step.Position : CentreOf(step.Path);
                if (at is not { } position) return;
                SimulatedInput.SetMousePosition(position);
                SimulatedInput.SetMouseButton(0, true);
                _releases.Add(position);
                break;
            case InputStepKind.Screenshot:
                ScreenCapture.CaptureScreenshot(step.File!);
                break;
        }
    }

    private static Vector2? CentreOf(UiPath path)
    {
        GameObject? target = path.Find();
        if (target == null || target.transform is not RectTransform rect)
        {
            Debug.LogError($"Input script: no UI element at \"{path.Text}\"");
            return null;
        }
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        Vector3 centre = (corners[0] + corners[2]) / 2f;
        Canvas? canvas = target.GetComponentInParent<Canvas>();
        Camera? camera = canvas != null && canvas.renderMode != RenderMode.ScreenSpaceOverlay ? canvas.worldCamera : null;
        return RectTransformUtility.WorldToScreenPoint(camera, centre);
    }

    private static bool TryRead(string[] words, out InputStep? step)
    {
        step = null;
        if (words.Length < 2 || !int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame)) return false;
        switch (words[1].ToLowerInvariant())
        {
            case "key" when words.Length == 4 && Enum.TryParse(words[2], true, out KeyCode key) && words[3] is "down" or "up":
                step = new InputStep(frame, words[3] == "down" ? InputStepKind.KeyDown : InputStepKind.KeyUp, key);
                return true;
            case "pointer" when words.Length == 4 && TryPoint(words[2], words[3], out Vector2 point):
                step = new InputStep(frame, InputStepKind.Pointer, Position: point);
                return true;
            case "press" when words.Length == 2:
                step = new InputStep(frame, InputStepKind.Press);
                return true;
            case "release" when words.Length == 2:
                step = new InputStep(frame, InputStepKind.Release);
                return true;
            case "click" when words.Length == 4 && TryPoint(words[2], words[3], out Vector2 point):
                step = new InputStep(frame, InputStepKind.Click, Position: point);
                return true;
            case "click" when words.Length >= 3 && UiPath.Parse(string.Join(' ', words[2..])) is { } path:
                step = new InputStep(frame, InputStepKind.Click, Path: path);
                return true;
            case "click-if-shown" when words.Length >= 3 && UiPath.Parse(string.Join(' ', words[2..])) is { } shown:
                step = new InputStep(frame, InputStepKind.Click, Path: shown, IfShown: true);
                return true;
            case "screenshot" when words.Length >= 3:
                step = new InputStep(frame, InputStepKind.Screenshot, File: string.Join(' ', words[2..]));
                return true;
            default:
                return false;
        }
    }

    private static bool TryPoint(string x, string y, out Vector2 point)
    {
        bool ok = float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out float px)
            & float.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out float py);
        point = new Vector2(px, py);
        return ok;
    }
}
