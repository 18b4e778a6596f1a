namespace Pimbel.Server;

/// <summary>A member of the publisher's platform. The game's player has the same <paramref name="Mid"/>.</summary>
public sealed record PlatformAccount(string Mid, string VelmarId, string Nickname, string PictureUrl = "");

/// <summary>The platform's accounts, one for each device, and the tokens that stand for them.</summary>
public static class PlatformAccounts
{
    private const long FirstMid = 500001;
    private const string CounterKey = "next";

    /// <summary>Signs the device's account in, making it if need be. The token replaces the account's earlier one.</summary>
    public static (PlatformAccount Account, string AccessToken) SignIn(Call call, string deviceId, string? nickname = null)
    {
        var deviceKey = Secrets.Hash(deviceId);
        var device = call.Store.Find<PlatformDevice>(deviceKey);
        var account = device is null ? Create(call, nickname) : Find(call, device.Mid)!;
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

    private static PlatformAccount Create(Call call, string? nickname)
    {
        var number = call.Store.Find<PlatformCounter>(CounterKey)?.NextMid ?? FirstMid;
        call.Store.Put(CounterKey, new PlatformCounter(number + 1));

        var account = new PlatformAccount($"{number}", $"9{number}", string.IsNullOrWhiteSpace(nickname) ? "Rambler" : nickname);
        call.Store.Put(account.Mid, account);
        return account;
    }

    private sealed record PlatformDevice(string Mid, string TokenHash);

    private sealed record PlatformToken(string Mid);

    private sealed record PlatformCounter(long NextMid);
}
