namespace Pimbel;

/// <summary>Holds the picture behind the download panel.</summary>
public sealed class IntroSetDownloadImage : Component
{
    public TextureWidget? background { get; private set; }

    /// <summary>Does nothing: the picture is the one that the template gives.</summary>
    public void SetImage()
    {
    }

    protected override void OnCreated() => background = Find<TextureWidget>("Background/Background");
}
