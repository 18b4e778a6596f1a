namespace Pimbel.Server;

/// <summary>A player has one session at a time: each login ends the one before.</summary>
internal static class Sessions
{
    private const string LatestKey = "latest";

    public static void Begin(Call call)
    {
        call.SessionKey = Secrets.Create();
        call.Section<Membership>().SessionHash = Secrets.Hash(call.SessionKey);
        call.Store.Put(LatestKey, new LatestLogin(call.Player.Mid));
    }

    public static void Resume(Call call)
    {
        var mid = call.Header("X-Pimbel-Mid");
        var key = call.Header("X-Pimbel-Session-Key");
        Refusal.Unless(mid is not null && key is not null, ErrorCode.REQUEST_HEADER_MISSED, ErrorAction.AUTO_LOGIN);

        // A key that the player's stored session does not match is refused without reading the player.
        var stored = call.StoredSessions;
        if (stored.TryFind(mid, out var known))
            Refusal.Unless(Secrets.Matches(key, known), ErrorCode.INVALID_SESSIONKEY, ErrorAction.AUTO_LOGIN);

        var isTheirs = call.TryLoadPlayer(mid) && Secrets.Matches(key, call.Section<Membership>().SessionHash);
        if (call.HasPlayer)
            stored.Keep(mid, call.Section<Membership>().SessionHash, call.ReadsSince);
        Refusal.Unless(isTheirs, ErrorCode.INVALID_SESSIONKEY, ErrorAction.AUTO_LOGIN);
        call.SessionKey = key;
    }

    public static void End(Call call)
    {
        call.Section<Membership>().SessionHash = null;
        call.SessionKey = null;
    }

    public static string? LatestMid(Call call) => call.Store.Find<LatestLogin>(LatestKey)?.Mid;

    private sealed record LatestLogin(string Mid);
}
