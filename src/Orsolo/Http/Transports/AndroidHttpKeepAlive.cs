/*
 * Decides whether connections are reused: a value that was set wins, otherwise the SDK level
 * decides.
 */
using Orsolo.Android;

namespace Orsolo.Http;

/// <summary>The process-wide switch for reusing connections.</summary>
public static class AndroidHttpKeepAlive
{
    private static bool? enabled;

    public static bool Enabled
    {
        get => enabled ?? AndroidOsBuild.SDK_INT >= AndroidOsBuild.FROYO;
        set => enabled = value;
    }
}
