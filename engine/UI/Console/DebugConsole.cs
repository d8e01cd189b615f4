using System.Reflection;

namespace Velocrant.Engine;

/// <summary>
/// The in-game debug options console. Options containers are registered (usually once, at start-up before the
/// first scene); F1, or a tap with three fingers, opens and closes a panel that lists each container's public
/// operations as buttons and its public fields and properties as values, with buttons that change the switches,
/// numbers and enums among them. The wheel scrolls a long list.
/// </summary>
public static class DebugConsole
{
    public const KeyCode ToggleKey = KeyCode.F1;

    internal const float RowHeight = 40f;
    internal const float Margin = 10f;
    internal const float TitleHeight = 36f;

    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    private static readonly List<object> Containers = new();
    private static readonly List<DebugOption> Entries = new();
    private static float _scroll;

    /// <summary>Every option of every container, in registration and then declaration order.</summary>
    public static IReadOnlyList<DebugOption> Options => Entries;

    public static bool IsOpen { get; private set; }

    /// <summary>Raised with the new state when the panel opens or closes.</summary>
    public static event Action<bool>? Toggled;

    public static void AddOptionContainer(object container)
    {
        if (container is null)
        {
            Debug.LogError("A debug options container cannot be null.");
            return;
        }
        if (Containers.Contains(container)) return;
        Containers.Add(container);
        Entries.AddRange(OptionsOf(container));
    }

    public static void RemoveOptionContainer(object container)
    {
        if (!Containers.Remove(container)) return;
        Entries.RemoveAll(e => ReferenceEquals(e.Container, container));
    }

    public static void Open() => Set(true);

    public static void Close() => Set(false);

    public static void Toggle() => Set(!IsOpen);

    /// <summary>Where the panel shows option <paramref name="index"/>, in GUI pixels (top-left origin); for tests and tools.</summary>
    internal static Rect RowRect(int index) =>
        new(Margin * 2f, Margin + TitleHeight + index * RowHeight - _scroll, PanelWidth - Margin * 2f, RowHeight - 4f);

    private static float PanelWidth => MathF.Min(560f, Screen.width - Margin * 2f);

    private static void Set(bool open)
    {
        if (IsOpen == open) return;
        // The panel draws only while open, so the GUI pass runs it from the first opening on.
        if (open) GUIPass.AddDrawer(Draw);
        IsOpen = open;
        _scroll = 0f;
        Toggled?.Invoke(open);
    }

    private static IEnumerable<DebugOption> OptionsOf(object container)
    {
        Type type = container.GetType();
        var members = new List<MemberInfo>();
        for (Type? t = type; t is not null && t != typeof(object) && t.Assembly != typeof(DebugConsole).Assembly; t = t.BaseType)
        {
            members.InsertRange(0, t.GetMembers(PublicInstance | BindingFlags.DeclaredOnly).OrderBy(m => m.MetadataToken));
        }
        // Values first (fields, then properties), then the operations; each in declaration order, base types first.
        members = members.Select((m, i) => (m, i)).OrderBy(p => p.m switch { FieldInfo => 0, PropertyInfo => 1, _ => 2 }).ThenBy(p => p.i).Select(p => p.m).ToList();
        foreach (MemberInfo member in members)
        {
            switch (member)
            {
                case MethodInfo { IsSpecialName: false, ContainsGenericParameters: false } method when method.GetParameters().Length == 0:
                    yield return new DebugOption(container, method);
                    break;
                case FieldInfo field:
                    yield return new DebugOption(container, field);
                    break;
                case PropertyInfo { CanRead: true } property when property.GetIndexParameters().Length == 0 && property.GetMethod!.IsPublic:
                    yield return new DebugOption(container, property);
                    break;
            }
        }
    }

    /// <summary>F1 or a third finger landing opens or closes the panel.</summary>
    internal static void CheckToggle()
    {
        if (Entries.Count == 0 && !IsOpen) return;
        if (Input.GetKeyDown(ToggleKey) || (Input.touchCount == 3 && IsThreeFingerTap(Input.touches))) Toggle();
    }

    /// <summary>Exactly three fingers down, one of them new this frame.</summary>
    internal static bool IsThreeFingerTap(IReadOnlyList<Touch> touches) =>
        touches.Count == 3 && touches.Any(t => t.phase == TouchPhase.Began);

    private static void Draw()
    {
        if (!IsOpen || Event.current is not { } e) return;
        float height = Screen.height - Margin * 2f;
        var panel = new Rect(Margin, Margin, PanelWidth, height);
        if (e.type == EventType.ScrollWheel && panel.Contains(e.mousePosition))
        {
            float most = MathF.Max(0f, Entries.Count * RowHeight + TitleHeight - height + Margin);
            _scroll = Mathf.Clamp(_scroll + e.delta.y * -RowHeight, 0f, most);
            e.Use();
        }
        GUI.Box(panel, Entries.Count == 0 ? "Options (none)" : "Options");
        GUI.BeginGroup(new Rect(0f, Margin + TitleHeight, Screen.width, height - TitleHeight));
        for (int i = 0; i < Entries.Count; i++)
        {
            Rect row = RowRect(i);
            row.y -= Margin + TitleHeight;
            if (row.yMax < 0f || row.y > height) continue;
            DrawOption(Entries[i], row);
        }
        GUI.EndGroup();
        // Presses on the panel do not fall through to the game's GUI.
        if (e.type is EventType.MouseDown or EventType.MouseUp && panel.Contains(e.mousePosition)) e.Use();
    }

    private static void DrawOption(DebugOption option, Rect row)
    {
        if (option.IsOperation)
        {
            if (GUI.Button(row, option.Name)) option.Invoke();
            return;
        }
        float half = row.width * 0.5f;
        GUI.Label(new Rect(row.x, row.y, half, row.height), option.Name, Left);
        var value = new Rect(row.x + half, row.y, half, row.height);
        if (!option.CanEdit)
        {
            GUI.Label(value, option.ValueText, Left);
            return;
        }
        if (option.ValueType == typeof(bool))
        {
            bool on = (bool)option.GetValue()!;
            if (GUI.Toggle(value, on, option.ValueText) != on) option.Step(1);
            return;
        }
        float button = MathF.Min(44f, value.width / 3f);
        if (GUI.Button(new Rect(value.x, value.y, button, value.height), "-")) option.Step(-1);
        GUI.Label(new Rect(value.x + button, value.y, value.width - 2f * button, value.height), option.ValueText, Centred);
        if (GUI.Button(new Rect(value.xMax - button, value.y, button, value.height), "+")) option.Step(1);
    }

    private static GUIStyle Centred => _centred ??= new GUIStyle(GUI.skin.label) { alignment = TextAnchor.MiddleCenter };

    private static GUIStyle Left => _left ??= new GUIStyle(GUI.skin.label) { alignment = TextAnchor.MiddleLeft };

    private static GUIStyle? _centred;
    private static GUIStyle? _left;
}
