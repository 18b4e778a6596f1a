using System.Security.Cryptography;
using System.Text;

namespace Pimbel.Server;

/// <summary>Tokens and keys. Only their hashes are stored; being long and random, they need no salt.</summary>
public static class Secrets
{
    public static string Create() => RandomNumberGenerator.GetHexString(48, lowercase: true);

    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static bool Matches(string secret, string? hash) =>
        hash is not null && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Hash(secret)), Encoding.ASCII.GetBytes(hash));
}
