using System.Reflection;
using System.Security.Cryptography;
using System.Text.Json;

namespace Varsel;

/// <summary>
/// A settings class kept enciphered in one preference entry, key and value: loaded on first use of
/// <see cref="Instance"/>, written back and flushed by <see cref="Save"/>. An entry that cannot be read is set aside
/// under its key plus <see cref="UnreadableSuffix"/>, with a logged error, and reads as missing.
/// </summary>
public abstract class BasePref<T> where T : BasePref<T>, new()
{
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>The enciphered name of T's own <see cref="Pref"/> attribute: the store key.</summary>
    public static readonly string? prefName = typeof(T).GetCustomAttribute<Pref>(inherit: false) is { } pref ? EncryptUtils.Encrypt(pref.Name) : null;

    protected static T? mInstance;

    public static T Instance => mInstance ??= Load();

    /// <summary>Writes the loaded instance back and flushes the store.</summary>
    public void Save()
    {
        if (mInstance is null || prefName is null) return;
        Prefs.SetString(prefName, EncryptUtils.Encrypt(JsonReflection.ToJson(mInstance)));
        Prefs.Save();
    }

    /// <summary>Called after a first load that found nothing stored.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Forgets the loaded instance, so the next use loads the entry again.</summary>
    internal static void Unload() => mInstance = null;

    private static T Load()
    {
        string? stored = prefName is null ? null : Prefs.GetString(prefName, "");
        if (!string.IsNullOrEmpty(stored))
        {
            try
            {
                return JsonReflection.FromJson<T>(EncryptUtils.Decrypt(stored)) ?? throw new JsonException("the entry holds null");
            }
            catch (Exception e) when (e is FormatException or CryptographicException or JsonException)
            {
                Prefs.SetString(prefName + UnreadableSuffix, stored);
                Debug.LogError($"The stored {typeof(T).Name} could not be read ({e.Message}); it is kept under its key plus \"{UnreadableSuffix}\" and the defaults are used.");
            }
        }
        var fresh = new T();
        fresh.Init();
        return fresh;
    }
}
