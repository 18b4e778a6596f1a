namespace Pimbel.Engine;

public enum DevicePlatform
{
    Android,
    Ios,
    Desktop,
}

public enum SystemLanguage
{
    English = 10,
    Japanese = 22,
    Korean = 23,
    Chinese = 40,
}

/// <summary>The device as the game sees it: an Android phone, unless the <c>device.*</c> settings say otherwise.</summary>
public static class Device
{
    private const int DefaultApiLevel = 33;
    private const string IdFile = "device-id";

    private static string? uniqueId;

    public static IDeviceHost Host { get; set; } = new RecordingDeviceHost();

    public static DevicePlatform Platform =>
        Enum.TryParse(AppSettings.Find("device.platform"), ignoreCase: true, out DevicePlatform named) ? named : DevicePlatform.Android;

    public static bool IsAndroid => Platform == DevicePlatform.Android;

    public static int ApiLevel => AppSettings.GetInt("device.api-level", DefaultApiLevel);

    public static string Model => AppSettings.Get("device.model", "Desktop");

    /// <summary>The system's description, whose third word is its version.</summary>
    public static string OperatingSystem => AppSettings.Get("device.os", $"Android OS 13 / API-{ApiLevel}");

    public static SystemLanguage Language { get; set; } = SystemLanguage.English;

    public static bool IsOnline { get; set; } = true;

    /// <summary>Made up once for each data folder, so it says nothing about the machine.</summary>
    public static string UniqueId => uniqueId ??= AppSettings.Find("device.id") ?? ReadOrCreateId();

    /// <summary>Free bytes where the data folder is.</summary>
    public static long FreeDiskSpace =>
        long.TryParse(AppSettings.Find("device.free-space"), out var bytes) ? bytes : new DriveInfo(AppPaths.Data).AvailableFreeSpace;

    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    public static bool KeepAwake
    {
        get => Host.KeepAwake;
        set => Host.KeepAwake = value;
    }

    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the game after this step.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>
    /// Opens a web address in the browser. Addresses come from servers, so any other kind is refused: it could start a program.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            EngineLog.Warning($"Not opening '{url}': only http and https addresses are opened.");
            return false;
        }

        Host.OpenUrl(address);
        return true;
    }

    /// <summary>The language that a code such as "ko" or "ko_KR.UTF-8" stands for.</summary>
    public static SystemLanguage LanguageOf(string code) => code.Split('_', '-', '.')[0].ToLowerInvariant() switch
    {
        "ko" or "korean" => SystemLanguage.Korean,
        "ja" or "japanese" => SystemLanguage.Japanese,
        "zh" or "chinese" => SystemLanguage.Chinese,
        _ => SystemLanguage.English,
    };

    private static string ReadOrCreateId()
    {
        var path = Path.Combine(AppPaths.Data, IdFile);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
            return stored;

        var id = Guid.NewGuid().ToString("N");
        AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(id));
        return id;
    }
}
