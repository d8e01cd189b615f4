using System.Reflection;

namespace Quorvanta;

/// <summary>Switches a list of scene objects, scripts, renderers and other components on, off or over.</summary>
public class ObjectToggler : Behaviour
{
    public bool initOnAwake;
    public bool initOnEnable;
    [Bool3.Name("Off", "On", "None")]
    public Bool3 initValue;
    public bool toggleOnEnable;
    [SelectComponent]
    public List<EngineObject?> objects = new();

    public void Toggle() => Switch(null);

    public void SetAll(bool b) => Switch(b);

    public void SetInit()
    {
        if (!initValue.IsNone) SetAll(initValue.IsTrue);
    }

    protected override void Awake()
    {
        if (initOnAwake) SetInit();
    }

    protected override void OnEnable()
    {
        if (initOnEnable) SetInit();
        if (toggleOnEnable) Toggle();
    }

    /// <summary>Sets each object to <paramref name="to"/>, or to the opposite of its own state without one.</summary>
    private void Switch(bool? to)
    {
        if (objects is null) return;
        foreach (EngineObject? o in objects)
        {
            if (!o) continue;
            switch (o)
            {
                case GameObject go:
                    go.SetActive(to ?? !go.activeSelf);
                    break;
                case Behaviour script:
                    script.enabled = to ?? !script.enabled;
                    break;
                case Renderer renderer:
                    renderer.enabled = to ?? !renderer.enabled;
                    break;
                case Component component:
                    SwitchByProperty(component, to);
                    break;
                default:
                    Debug.LogError(string.Format("{0} can not be toggled", o), o);
                    break;
            }
        }
    }

    private static void SwitchByProperty(Component component, bool? to)
    {
        PropertyInfo? enabled = component.GetType().GetProperty("enabled", BindingFlags.Public | BindingFlags.Instance);
        if (enabled is null || !enabled.CanRead || !enabled.CanWrite)
        {
            Debug.LogError(string.Format("{0} does not have enabled property", component), component);
            return;
        }
        if (!MemberAllowList.Admit(enabled, component)) return;
        bool current = Convert.ToBoolean(enabled.GetValue(component));
        enabled.SetValue(component, to ?? !current);
    }
}
