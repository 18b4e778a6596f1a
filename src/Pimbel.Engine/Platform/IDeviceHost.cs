namespace Pimbel.Engine;

/// <summary>What only the program around the engine can do for <see cref="Device"/>.</summary>
public interface IDeviceHost
{
    string Clipboard { get; set; }

    bool KeepAwake { get; set; }

    void OpenUrl(Uri address);
}

/// <summary>The host of a game without a window: it only remembers what it was asked.</summary>
public sealed class RecordingDeviceHost : IDeviceHost
{
    public string Clipboard { get; set; } = "";

    public bool KeepAwake { get; set; }

    public List<Uri> OpenedUrls { get; } = [];

    public void OpenUrl(Uri address) => OpenedUrls.Add(address);
}
