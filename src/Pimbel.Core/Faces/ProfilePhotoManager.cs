namespace Pimbel;

/// <summary>Puts a person's picture into a widget: a photo from the web, kept until the scene ends, or a picture that they own.</summary>
public sealed class ProfilePhotoManager : Component
{
    private const string NoPicture = "NONE";

    private static ProfilePhotoManager? _instance;

    private readonly Dictionary<string, Picture> _dic = [];

    /// <summary>The address that each widget is waiting for. A recycled row must not get the photo of whoever it showed before.</summary>
    private readonly Dictionary<TextureWidget, string> queuedLoadInstanceDictionary = new(ReferenceEqualityComparer.Instance);

    /// <summary>The addresses on their way, each fetched once however many widgets wait for it.</summary>
    private readonly HashSet<string> downloading = [];

    private readonly List<TextureWidget> arrivedFor = [];

    public static ProfilePhotoManager instance =>
        _instance != null ? _instance : _instance = new SceneObject(nameof(ProfilePhotoManager)).AddComponent<ProfilePhotoManager>();

    public static bool HasInstance() => _instance != null;

    public static bool IsPictureId(string? pictureId) => pictureId is not (null or "" or NoPicture);

    /// <summary>A member's chosen picture, or else their photo.</summary>
    public void LoadMember(string? pictureId, string? url, TextureWidget? target)
    {
        if (IsPictureId(pictureId))
            LoadProfilePicture(pictureId, target);
        else
            LoadPhoto(url, target);
    }

    /// <summary>
    /// The player's chosen picture, or else their photo. Until a photo comes, and where there is none, the player is their own Mopple's face,
    /// never the grey stranger.
    /// </summary>
    public void LoadMine(TextureWidget? target, string? url = null)
    {
        if (target == null)
            return;

        var user = PimbelUtils.User;
        LoadMember(user?.activeProfilePictureId, url ?? SdkManager.instance.GetUserProfileImgUrl(), target);
        target.Picture ??= OwnMoppleFace();
        target.SetActive(true);
    }

    /// <summary>The face of the player's equipped Mopple, or of the stand-in when none is.</summary>
    public static Picture? OwnMoppleFace() => PetInspector.instance.GetTextureSmall(PimbelUtils.User?.GetEquipPet()?.moppleId);

    /// <summary>Empties the widget at once. It stays empty for an address that is not http or https, and when the download fails.</summary>
    public void LoadPhoto(string? url, TextureWidget? target)
    {
        if (target == null)
            return;

        queuedLoadInstanceDictionary.Remove(target);
        target.Picture = url is null ? null : _dic.GetValueOrDefault(url);
        target.SetActive(true);
        if (target.Picture is not null || url is null || WebFile.ParseAddress(url) is null)
            return;

        queuedLoadInstanceDictionary[target] = url;
        Fetch(url);
    }

    /// <summary>Starts fetching the photos that a list is to show, so that its rows find them there as they scroll into view.</summary>
    public void ReadAhead(IEnumerable<string?> urls)
    {
        foreach (var url in urls)
        {
            if (url is not null && !_dic.ContainsKey(url) && WebFile.ParseAddress(url) is not null)
                Fetch(url);
        }
    }

    /// <summary>An empty id stands for the player's own photo, so others' pictures go through <see cref="LoadMember"/>.</summary>
    public void LoadProfilePicture(string? pictureId, TextureWidget? target)
    {
        if (string.IsNullOrEmpty(pictureId))
        {
            LoadPhoto(SdkManager.instance.GetUserProfileImgUrl(), target);
        }
        else if (target != null)
        {
            queuedLoadInstanceDictionary.Remove(target);
            target.Picture = ProfileCards.FindLook<Picture>(pictureId);
        }
    }

    public void ClearCache()
    {
        _dic.Clear();
        queuedLoadInstanceDictionary.Clear();
    }

    private void Fetch(string url)
    {
        if (downloading.Add(url))
            StartRoutine(Download(url));
    }

    private IEnumerator Download(string url)
    {
        var file = WebFile.Fetch(url);
        yield return file;

        downloading.Remove(url);
        if (file.Bytes is not { } bytes || Picture.FromEncoded(url, bytes) is not { } photo)
            yield break;

        _dic[url] = photo;
        foreach (var (target, wanted) in queuedLoadInstanceDictionary)
        {
            if (wanted == url)
                arrivedFor.Add(target);
        }

        foreach (var target in arrivedFor)
        {
            queuedLoadInstanceDictionary.Remove(target);
            if (target != null)
                target.Picture = photo;
        }

        arrivedFor.Clear();
    }
}
