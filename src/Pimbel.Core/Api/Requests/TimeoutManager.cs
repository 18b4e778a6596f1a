using System.Text.Json;

namespace Pimbel.Support;

/// <summary>How long requests may take, in seconds of real time.</summary>
public sealed class TimeoutManager : Component
{
    public float connectTimeout = 4;

    /// <summary>For the paths that the table does not list.</summary>
    public float requestTimeout = 4;

    /// <summary>What no request gets less than, the table's included: a host that holds time for its requests raises it.</summary>
    public float leastTimeout;

    private static TimeoutManager? current;
    private static MTimeoutInfos? _timeoutInfos;

    public static TimeoutManager instance =>
        current != null ? current : current = new SceneObject(nameof(TimeoutManager)).AddComponent<TimeoutManager>();

    /// <summary>The limits of the path, which must match an entry of the table exactly.</summary>
    public MTimeoutInfo LimitsOf(string apiPath)
    {
        // The first requests go out before the table's bundle has been downloaded.
        _timeoutInfos ??= _loadTimeoutInfos();
        var limits = _timeoutInfos?.values?.GetValueOrDefault(apiPath) ?? new MTimeoutInfo { timeout = requestTimeout };
        return limits.timeout >= leastTimeout ? limits : new MTimeoutInfo { timeout = leastTimeout, retry = limits.retry };
    }

    protected override void OnCreated() => Object.KeepAcrossScenes();

    private static MTimeoutInfos? _loadTimeoutInfos()
    {
        if (AssetBundleManager.instance.LoadFrom<TextAsset>("Data", "TimeoutInfos") is not { } asset)
            return null;

        try
        {
            return GameJson.Read<MTimeoutInfos>(asset.Text);
        }
        catch (JsonException exception)
        {
            Faults.Report($"The table of time-outs is unreadable: {exception.Message}");
            return new MTimeoutInfos();
        }
    }
}

public class MTimeoutInfos
{
    public Dictionary<string, MTimeoutInfo>? values { get; set; }
}

public class MTimeoutInfo
{
    public float timeout { get; set; } = 6;

    /// <summary>Where a request's count of time-outs starts.</summary>
    public int retry { get; set; } = 3;
}
