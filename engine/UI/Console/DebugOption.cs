using System.Globalization;
using System.Reflection;

namespace Velocrant.Engine;

/// <summary>
/// One entry of the debug console: a public operation of an options container (a method without parameters), or a
/// public field or property shown as a value, editable when it is a switch, a number or an enum.
/// </summary>
public sealed class DebugOption
{
    private readonly MethodInfo? _method;
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    internal DebugOption(object container, MethodInfo method)
    {
        Container = container;
        _method = method;
        Name = method.Name;
    }

    internal DebugOption(object container, FieldInfo field)
    {
        Container = container;
        _field = field;
        Name = field.Name;
    }

    internal DebugOption(object container, PropertyInfo property)
    {
        Container = container;
        _property = property;
        Name = property.Name;
    }

    public string Name { get; }

    public object Container { get; }

    /// <summary>True for an operation shown as a button; false for a value.</summary>
    public bool IsOperation => _method is not null;

    /// <summary>The value's type; null for an operation.</summary>
    public Type? ValueType => _field?.FieldType ?? _property?.PropertyType;

    /// <summary>Whether the console can change the value: a writable switch, number or enum.</summary>
    public bool CanEdit
    {
        get
        {
            if (ValueType is not { } type) return false;
            bool writable = _field is { IsInitOnly: false, IsLiteral: false } || _property?.SetMethod is { IsPublic: true };
            return writable && (type == typeof(bool) || type.IsEnum || IsNumber(type));
        }
    }

    /// <summary>Runs the operation; its exception is logged.</summary>
    public void Invoke()
    {
        if (_method is null)
        {
            Debug.LogError($"The debug option {Name} is a value, not an operation.");
            return;
        }
        try
        {
            _method.Invoke(_method.IsStatic ? null : Container, null);
        }
        catch (TargetInvocationException e)
        {
            Debug.LogException(e.InnerException ?? e);
        }
    }

    public object? GetValue()
    {
        try
        {
            return _field is not null ? _field.GetValue(Container) : _property?.GetValue(Container);
        }
        catch (TargetInvocationException e)
        {
            Debug.LogException(e.InnerException ?? e);
            return null;
        }
    }

    /// <summary>Sets the value, converted to its type; a value that does not convert is an error and changes nothing.</summary>
    public void SetValue(object? value)
    {
        if (ValueType is not { } type || !CanEdit)
        {
            Debug.LogError($"The debug option {Name} cannot be changed.");
            return;
        }
        object converted;
        try
        {
            converted = type.IsEnum ? Enum.ToObject(type, value!) : Convert.ChangeType(value, type, CultureInfo.InvariantCulture)!;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            Debug.LogError($"The debug option {Name} cannot take {value}: {e.Message}");
            return;
        }
        try
        {
            if (_field is not null) _field.SetValue(Container, converted);
            else _property!.SetValue(Container, converted);
        }
        catch (TargetInvocationException e)
        {
            Debug.LogException(e.InnerException ?? e);
        }
    }

    /// <summary>One step up (1) or down (-1): a number by one, an enum to its next or previous value, a switch flipped.</summary>
    public void Step(int direction)
    {
        if (!CanEdit) return;
        Type type = ValueType!;
        object? value = GetValue();
        if (type == typeof(bool))
        {
            SetValue(!(bool)value!);
        }
        else if (type.IsEnum)
        {
            Array values = Enum.GetValues(type);
            int at = Math.Max(0, Array.IndexOf(values, value));
            SetValue(values.GetValue(((at + direction) % values.Length + values.Length) % values.Length));
        }
        else
        {
            double number = Convert.ToDouble(value, CultureInfo.InvariantCulture) + direction;
            if (type != typeof(float) && type != typeof(double) && type != typeof(decimal)) number = Math.Clamp(number, MinOf(type), MaxOf(type));
            SetValue(number);
        }
    }

    /// <summary>The value as the console shows it.</summary>
    public string ValueText => GetValue() switch
    {
        null => "(none)",
        bool b => b ? "On" : "Off",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        object o => o.ToString() ?? "",
    };

    private static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte) || type == typeof(uint) ||
        type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte) || type == typeof(float) || type == typeof(double) || type == typeof(decimal);

    private static double MinOf(Type type) => Convert.ToDouble(type.GetField("MinValue")!.GetValue(null), CultureInfo.InvariantCulture);

    private static double MaxOf(Type type) => Convert.ToDouble(type.GetField("MaxValue")!.GetValue(null), CultureInfo.InvariantCulture);

    public override string ToString() => IsOperation ? $"{Name}()" : $"{Name} = {ValueText}";
}
