using System.Globalization;
using Quorvanta.DataArchitecture;

namespace Quorvanta;

/// <summary>Maps an enumeration value to bool members (one per entry) or to the matching entry's object.</summary>
public sealed class EnumTrigger : Behaviour
{
    public enum Modes
    {
        SetBool = 0,
        SetObj = 1,
    }

    [Serializable]
    public class Entry
    {
        public int value;
        /// <summary>A bool member, told whether this entry's value is the current one.</summary>
        public SingleReflectionTarget? target;
        /// <summary>An engine-object member, given <see cref="obj"/> when this entry's value is the current one.</summary>
        public SingleReflectionTarget? targetObj;
        public EngineObject? obj;
    }

    public bool triggerOnEnable;
    public bool resetOnEnable;
    public Modes mode = Modes.SetBool;
    public IntEvent? onEnum = new();
    /// <summary>The full name of the enumeration whose values the entries name.</summary>
    public string enumType = "";
    public int startValue;
    public List<Entry> entries = new();

    public int LastSetValue { get; set; }

    protected override void Awake() => LastSetValue = startValue;

    protected override void OnEnable()
    {
        if (resetOnEnable)
        {
            LastSetValue = startValue;
            Trigger();
        }
        if (triggerOnEnable) Trigger();
    }

    public void SetEnum_Int(int value)
    {
        LastSetValue = value;
        Trigger();
    }

    public void SetEnum_Object(object? value) => SetEnum_Int(Convert.ToInt32(value, CultureInfo.InvariantCulture));

    public void SetEnum_Enum(Enum value) => SetEnum_Int(Convert.ToInt32(value, CultureInfo.InvariantCulture));

    public void Trigger()
    {
        onEnum?.Invoke(LastSetValue);
        switch (mode)
        {
            case Modes.SetBool:
                foreach (Entry entry in entries) entry.target?.SetValue(LastSetValue == entry.value);
                break;
            case Modes.SetObj:
                foreach (Entry entry in entries)
                {
                    if (entry.value == LastSetValue) entry.targetObj?.SetValue(entry.obj);
                }
                break;
        }
    }

    /// <summary>The enumeration named by <see cref="enumType"/> among the trusted ones; an unknown name is logged and gives none.</summary>
    public Type? GetEnumType()
    {
        if (string.IsNullOrEmpty(enumType)) return null;
        Type? type = MemberAllowList.FindEnum(enumType);
        if (type is null) Debug.LogError($"EnumTrigger: \"{enumType}\" names no enumeration that can be used.", this);
        return type;
    }
}
