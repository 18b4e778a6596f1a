namespace Pimbel;

/// <summary>A messenger friend, as the platform reports them.</summary>
public class SdkFriend
{
    /// <summary>The platform's own record, kept so that messages can be addressed to it.</summary>
    public object? info { get; set; }

    public string? nickname { get; set; }
    public string? userid { get; set; }
    public string? velmarId { get; set; }

    /// <summary>The id by which they are invited.</summary>
    public string? uuid { get; set; }

    public string? profileImageUrl { get; set; }
    public bool messageBlocked { get; set; }
    public bool supportedDevice { get; set; }
    public int rank { get; set; }
    public int bestScore { get; set; }
    public int seasonScore { get; set; }
    public int lastSeasonScore { get; set; }
    public byte[]? publicData { get; set; }

    public T? GetInfo<T>()
        where T : class => (T?)info;

    public void ChangeNickname(string? name) => nickname = name;

    public void ChangeID(string? id) => userid = id;

    public void ChangeProfileUrl(string? url) => profileImageUrl = url;
}
