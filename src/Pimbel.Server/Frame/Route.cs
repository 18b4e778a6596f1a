namespace Pimbel.Server;

/// <summary>Who may call a route.</summary>
public enum RouteAccess
{
    /// <summary>Anyone.</summary>
    Open,

    /// <summary>The holder of a platform token, sent as "Authorization: Bearer …". The default under /platform.</summary>
    Account,

    /// <summary>The holder of a session key. The default everywhere else.</summary>
    Player,
}

internal sealed record Route(string Method, string Path, RouteAccess Access, Func<Call, object?> Answer)
{
    public static bool IsPlatformPath(string path) => path.StartsWith("/platform/", StringComparison.Ordinal);

    public static RouteAccess UsualAccess(string path) => IsPlatformPath(path) ? RouteAccess.Account : RouteAccess.Player;
}
