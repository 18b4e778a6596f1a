using System.Security.Cryptography;
using System.Text;

namespace Pimbel;

/// <summary>
/// AES in CBC mode that does not store its random vector. Decrypting uses the first cipher block in its place and so loses the
/// first <see cref="IvBytes"/> bytes of the plain text: put that much filler in front of what matters.
/// </summary>
public sealed class SimpleAes : IDisposable
{
    public const int IvBytes = 16;
    private const string KeySetting = "game.result-key";

    private static readonly Encoding _encoder = Encoding.UTF8;

    private readonly Aes _rijndael = Aes.Create();

    public SimpleAes() => _rijndael.Key = Key;

    private static byte[] Key => Convert.FromBase64String(AppSettings.Get(KeySetting));

    public string Encrypt(string text) => Convert.ToBase64String(Encrypt(_encoder.GetBytes(text)));

    public byte[] Encrypt(byte[] bytes) => _rijndael.EncryptCbc(bytes, _rijndael.IV);

    public string Decrypt(string text) => _encoder.GetString(Decrypt(Convert.FromBase64String(text)));

    public byte[] Decrypt(byte[] bytes) => _rijndael.DecryptCbc(bytes.AsSpan(IvBytes), bytes.AsSpan(0, IvBytes));

    public void Dispose() => _rijndael.Dispose();
}
