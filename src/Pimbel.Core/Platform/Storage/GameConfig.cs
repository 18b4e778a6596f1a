using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Pimbel;

/// <summary>
/// Small values in the preference store, under hashed names and enciphered. That keeps them from a casual editor and no more,
/// since every installation has the same key. A value that cannot be read counts as absent.
/// </summary>
public static class GameConfig
{
    private static string s_strEncodeKey => AppSettings.Get("platform.config-key");

    public static void Set(string name, string text) => Prefs.SetString(EncodeMD5(name), EncodeTripleDES(text));

    public static void Set(string name, bool value) => Set(name, value.ToString());

    public static void Set<T>(string name, T value) where T : INumber<T> => Set(name, value.ToString(null, CultureInfo.InvariantCulture));

    /// <summary>False, with the variable left as it was, when there is no such value.</summary>
    public static bool Get(string name, ref string text) => Read(name, ref text, stored => stored);

    /// <inheritdoc cref="Get(string, ref string)"/>
    public static bool Get(string name, ref bool value) => Read(name, ref value, stored => stored == bool.TrueString);

    /// <summary>As for a text. A value that is no such number reads as 0.</summary>
    public static bool Get<T>(string name, ref T value) where T : INumber<T> =>
        Read(name, ref value, stored => T.TryParse(stored, CultureInfo.InvariantCulture, out var number) ? number : T.Zero);

    /// <summary>Stores a record whose fields are numbers and flags.</summary>
    public static void SetClass<T>(string name, T record) where T : class => Set(name, Convert.ToBase64String(FlatRecord.Write(record)));

    public static T? GetClass<T>(string name) where T : class, new()
    {
        var text = "";
        Get(name, ref text);
        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out var length) && length > 0 ? FlatRecord.Read<T>(bytes[..length]) : null;
    }

    public static void Delete(string name) => Prefs.DeleteKey(EncodeMD5(name));

    public static void Save() => Prefs.Save();

    /// <summary>Empties the whole preference store, not only this class's part of it.</summary>
    public static void Clear() => Prefs.DeleteAll();

    /// <summary>The digest's bytes in decimal, one after another.</summary>
    public static string EncodeMD5(string text) => string.Concat(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string EncodeTripleDES(string text, Encoding? encoding = null)
    {
        encoding ??= Encoding.UTF8;
        using var cipher = CreateCipher(encoding);
        return Convert.ToBase64String(cipher.EncryptEcb(encoding.GetBytes(text), PaddingMode.PKCS7));
    }

    public static string DecodeTripleDES(string text, Encoding? encoding = null)
    {
        encoding ??= Encoding.UTF8;
        using var cipher = CreateCipher(encoding);
        return text.Length == 0 ? "" : encoding.GetString(cipher.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
    }

    private static TripleDES CreateCipher(Encoding encoding)
    {
        // The two-key form: the third key is the first again.
        var digest = MD5.HashData(encoding.GetBytes(s_strEncodeKey));
        var cipher = TripleDES.Create();
        cipher.Key = [.. digest, .. digest[..(digest.Length / 2)]];
        return cipher;
    }

    private static bool Read<T>(string name, ref T value, Func<string, T> parse)
    {
        var key = EncodeMD5(name);
        if (!Prefs.HasKey(key))
            return false;

        try
        {
            value = parse(DecodeTripleDES(Prefs.GetString(key)));
            return true;
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            DebugLogger.LogWarning($"The stored value '{name}' is unreadable.");
            return false;
        }
    }
}
