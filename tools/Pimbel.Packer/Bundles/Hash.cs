using System.Security.Cryptography;
using System.Text;

namespace Pimbel.Packer;

internal static class Hash
{
    public static string Of(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 16);

    public static string Of(string text) => Of(Encoding.UTF8.GetBytes(text));

    /// <summary>A positive number of at most nine digits that stands for the text.</summary>
    public static int Number(string text) => (int)(Convert.ToUInt32(Of(text)[..8], 16) % 999_999_999) + 1;
}
