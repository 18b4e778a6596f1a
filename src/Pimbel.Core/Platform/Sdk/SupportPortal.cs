/*
 * Builds the portal's address with a token in its query. JwtEncode gathers facts about the player
 * and the device, encodes header and claims, and signs the two together with the secret from the
 * settings. Each call makes a new token, valid for an hour.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Pimbel.Vendors;

namespace Pimbel;

/// <summary>The address of the customer-support portal, with a signed token (RFC 7519) that tells it who is asking and on what.</summary>
public static class SupportPortal
{
    private static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(1);

    public static string GetSupportPortalUrl(string brandKey1) =>
        $"{VendorSettings.Resolve(AppSettings.Get("support.address"))}?jwt={JwtEncode(brandKey1)}";

    private static string JwtEncode(string brandKey1)
    {
        // These names become the JSON keys as they stand, so renaming one changes what the portal
        // receives.
        var claims = new
        {
            access_key = AppSettings.Get("support.access-key"),
            brand_key1 = brandKey1,
            version_client = Constant.appVersion,
            deviceModel = Device.Model,
            operatingSystem = Device.OperatingSystem,
            systemMemorySize = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024),
            applicationLanguage = (int)Device.Language,
            userId = SdkManager.instance.GetUserID(SdkManager.UserIdType.TESSIK_ID),
            userName = SarvoGameManager.instance.user?.displayName,
            exp = GetExpirationTime(),
        };

        var signed = $"{Encode(new { typ = "JWT", alg = "HS256" })}.{Encode(claims)}";
        var secret = Encoding.UTF8.GetBytes(AppSettings.Get("support.secret"));
        // The signature covers exactly the characters sent, dot included, so the signed text must
        // go out unchanged.
        return $"{signed}.{Base64Url.EncodeToString(HMACSHA256.HashData(secret, Encoding.ASCII.GetBytes(signed)))}";
    }

    /// <summary>
    /// JWT counts expiry in whole seconds since 1970, in UTC.
    /// </summary>
    private static long GetExpirationTime() => (long)(Clock.UtcNow + TokenLifetime - DateTime.UnixEpoch).TotalSeconds;

    private static string Encode(object part) => Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(part));
}
