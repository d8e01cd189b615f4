using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velocrant.Engine;

/// <summary>
/// The reflection-style JSON on System.Text.Json: public properties and fields; members written base class
/// first, each class's fields and then its properties in declaration order, nulls included; reading
/// leaves members absent from the text at their initial values, ignores unknown keys, matches names in
/// any case and converts leniently (the text "12" to a number, "true" to a bool, a number to a string);
/// enums as numbers (names accepted when reading); [NonSerialized] fields skipped; non-public parameterless
/// constructors used. Reading errors throw <see cref="JsonException"/>.
/// </summary>
public static class JsonReflection
{
    /// <summary>Shared compact options (read-only).</summary>
    public static JsonSerializerOptions Options { get; } = Frozen(indented: false);

    /// <summary>Shared indented options (read-only).</summary>
    public static JsonSerializerOptions IndentedOptions { get; } = Frozen(indented: true);

    /// <summary>A fresh, writable set of the options, for callers that add converters of their own.</summary>
    public static JsonSerializerOptions CreateOptions(bool indented = false)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            WriteIndented = indented,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver
            {
                Modifiers = { SkipNonSerializedFields, OrderByDeclaration, UseNonPublicConstructor },
            },
        };
        options.Converters.Add(new LenientBooleanConverter());
        options.Converters.Add(new LenientStringConverter());
        options.Converters.Add(new NumericEnumConverterFactory());
        return options;
    }

    /// <summary>The JSON of <paramref name="value"/> as its runtime type.</summary>
    public static string ToJson(object? value, bool indented = false) =>
        JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), indented ? IndentedOptions : Options);

    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static object? FromJson(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);

    private static JsonSerializerOptions Frozen(bool indented)
    {
        JsonSerializerOptions options = CreateOptions(indented);
        options.MakeReadOnly();
        return options;
    }

    private static void SkipNonSerializedFields(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is FieldInfo field && DeclaredFields.IsNonSerialized(field))
                info.Properties.RemoveAt(i);
        }
    }

    /// <summary>
    /// The serializer's own order puts derived members before base ones and properties before fields;
    /// this restores the order of the source. An explicit [JsonPropertyOrder] is kept.
    /// </summary>
    private static void OrderByDeclaration(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        List<MemberInfo> declared = DeclarationOrder(info.Type);
        foreach (JsonPropertyInfo property in info.Properties)
        {
            if (property.AttributeProvider is MemberInfo member && !member.IsDefined(typeof(JsonPropertyOrderAttribute), true))
                property.Order = declared.FindIndex(m => m.MetadataToken == member.MetadataToken && m.Module == member.Module);
        }
    }

    private static List<MemberInfo> DeclarationOrder(Type type)
    {
        var chain = new Stack<Type>();
        for (Type? t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);
        const BindingFlags own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var members = new List<MemberInfo>();
        foreach (Type t in chain)
        {
            members.AddRange(t.GetFields(own).OrderBy(f => f.MetadataToken));
            members.AddRange(t.GetProperties(own).OrderBy(p => p.MetadataToken));
        }
        return members;
    }

    private static void UseNonPublicConstructor(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.CreateObject is not null || info.Type.IsAbstract || info.Type.IsValueType) return;
        ConstructorInfo? constructor = info.Type.GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        if (constructor is not null) info.CreateObject = () => constructor.Invoke(null);
    }
}
