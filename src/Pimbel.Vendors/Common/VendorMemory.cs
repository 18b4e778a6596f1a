using System.Text.Json;

namespace Pimbel.Vendors;

/// <summary>What the vendors remember on this device. It is a file of its own, because the game may wipe its preferences.</summary>
internal sealed class VendorMemory
{
    private static VendorMemory? loaded;

    public static VendorMemory Current => loaded ??= Read();

    public bool SignedIn { get; set; }

    /// <summary>Of the account that this device has made, once it has one.</summary>
    public string? Nickname { get; set; }

    public ConsentStatus Consent { get; set; }

    public bool NotificationsAllowed { get; set; }

    public int NotificationRefusals { get; set; }

    private static string FilePath => Path.Combine(AppPaths.Data, "vendors.json");

    public static void Change(Action<VendorMemory> change)
    {
        change(Current);
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Current));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Could not write {FilePath}: {error.Message}");
        }
    }

    private static VendorMemory Read()
    {
        try
        {
            if (File.Exists(FilePath) && JsonSerializer.Deserialize<VendorMemory>(File.ReadAllBytes(FilePath)) is { } memory)
                return memory;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            // All of it can be asked again.
            EngineLog.Warning($"Could not read {FilePath}: {error.Message}");
        }

        return AppSettings.GetBool(VendorSettings.SettledKey)
            ? new VendorMemory { SignedIn = true, Consent = ConsentStatus.Given, NotificationsAllowed = true }
            : new VendorMemory();
    }
}
