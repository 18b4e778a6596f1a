using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Pimbel.Server;

/// <summary>A member of the publisher's platform. The game's player has the same <paramref name="Mid"/>.</summary>
public sealed record PlatformAccount(string Mid, string VelmarId, string Nickname, string PictureUrl = "");

/// <summary>The platform's accounts, one for each device, and the tokens that stand for them.</summary>
public static class PlatformAccounts
{
    // Member ids are numbers of up to eight digits from here on; those of the people around the player lie below.
    private const long FirstMid = 500001;
    private const long LastMid = 99_999_999;
    private const int Draws = 8;

    /// <summary>Signs the device's account in, making it if need be. The token replaces the account's earlier one.</summary>
    public static (PlatformAccount Account, string AccessToken) SignIn(Call call, string deviceId, string? nickname = null)
    {
        var deviceKey = Secrets.Hash(deviceId);
        var device = call.Store.Find<PlatformDevice>(deviceKey);
        var account = device is null ? Create(call, deviceKey, nickname) : Find(call, device.Mid)!;
        if (device is not null)
        {
            call.Store.Delete<PlatformToken>(device.TokenHash);
        }

        var token = Secrets.Create();
        call.Store.Put(Secrets.Hash(token), new PlatformToken(account.Mid));
        call.Store.Put(deviceKey, new PlatformDevice(account.Mid, Secrets.Hash(token)));
        return (account, token);
    }

    /// <summary>Ends a token. The account stays, so that the device comes back as the same member.</summary>
    public static void SignOut(Call call, string accessToken) => call.Store.Delete<PlatformToken>(Secrets.Hash(accessToken));

    public static PlatformAccount Authenticate(Call call, string accessToken) =>
        call.Store.Find<PlatformToken>(Secrets.Hash(accessToken)) is { } token && Find(call, token.Mid) is { } account
            ? account
            : throw new Refusal(ErrorCode.SARVO_API_INVALID_TOKEN, ErrorAction.MANUAL_LOGIN);

    public static PlatformAccount? Find(Call call, string mid) => call.Store.Find<PlatformAccount>(mid);

    // The id follows from the device rather than from a count, so that sign-ups side by side share no document and need not
    // wait for each other. One that is taken is drawn again from the next hash, and two devices that come to the same id at
    // once clash as their commits are checked.
    private static PlatformAccount Create(Call call, string deviceKey, string? nickname)
    {
        var number = Enumerable.Range(0, Draws).Select(draw => FirstMid + (long)(Hashed($"{deviceKey}/{draw}") % (LastMid - FirstMid + 1)))
            .Cast<long?>().FirstOrDefault(drawn => Find(call, $"{drawn}") is null)
            ?? throw new Refusal(ErrorCode.GENERAL_ERROR, ErrorAction.TIME_OUT);

        var account = new PlatformAccount($"{number}", $"9{number}", string.IsNullOrWhiteSpace(nickname) ? "Rambler" : nickname);
        call.Store.Put(account.Mid, account);
        return account;
    }

    private static ulong Hashed(string text) => BinaryPrimitives.ReadUInt64LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private sealed record PlatformDevice(string Mid, string TokenHash);

    private sealed record PlatformToken(string Mid);
}
