namespace Pimbel.Server;

/// <summary>What the client does after it has shown a refusal. It travels by name.</summary>
public enum ErrorAction
{
    NONE,
    HOME,
    AUTO_LOGIN,
    MANUAL_LOGIN,
    TIME_OUT,
    FORCEUPDATE,
    BUNDLEUPDATE,
    MAINTENANCE,
}
