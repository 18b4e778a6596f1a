using System.Security.Cryptography;
using System.Text;

namespace Pimbel;

/// <summary>The checksum with which the server tells that a stage's result arrived as it was sent.</summary>
public static class HashUtil
{
    public static string digest(string input) => ConvertStringToHex(SHA1.HashData(Encoding.UTF8.GetBytes(input)));

    public static string ConvertStringToHex(byte[] bytes) => Convert.ToHexStringLower(bytes);
}
