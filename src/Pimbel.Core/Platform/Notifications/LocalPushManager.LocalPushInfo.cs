namespace Pimbel;

public static partial class LocalPushManager
{
    /// <summary>A reminder from the server, due at a Unix time in milliseconds.</summary>
    public class LocalPushInfo
    {
        public string? alert { get; set; }
        public string? title { get; set; }
        public string? body { get; set; }
        public long sendAt { get; set; }
    }
}
