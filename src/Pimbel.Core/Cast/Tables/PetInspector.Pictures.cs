/*
 * Finds a character's pictures by joining its id to a suffix for the kind of picture, and keeps
 * them by that joined key. The public getters go through GetPicture, which loads from the bundle
 * only when Cached holds nothing under the key. The grey copy is drawn from the loaded picture and
 * kept in the same dictionary under a key of its own.
 */
using SkiaSharp;

namespace Pimbel;

// Still pictures of Mopples and Tolmos, by id. A missing one is null, and is sought again the next time.
public sealed partial class PetInspector
{
    private const string PictureBundle = "Pet";
    private const string DefaultPictureName = "default";

    private readonly Dictionary<string, Picture?> _textures = [];

    /// <summary>The whole figure.</summary>
    public Picture? GetTextureLarge(string? name) => GetPicture(name, "_l");

    /// <summary>Head and shoulders.</summary>
    public Picture? GetTextureMedium(string? name) => GetPicture(name, "_m");

    /// <summary>The face.</summary>
    public Picture? GetTextureSmall(string? name) => GetPicture(name, "_s");

    public Picture? GetTextureSilhouette(string? name) => GetPicture(name, "_sh");

    public Picture? GetTextureVS(string? name, bool grayScale = false)
    {
        var picture = GetPicture(name, "_vs");
        return grayScale && picture is not null ? Cached($"{name}_vs_grayscale", () => GreyCopyOf(picture)) : picture;
    }

    private static Texture GreyCopyOf(Picture picture)
    {
        // Red, green and blue all become the BT.601 luma.
        float[] luma = [0.299f, 0.587f, 0.114f, 0, 0];
        // The rows give red, green, blue and alpha in turn, and the last passes alpha through
        // unchanged. Pure red, 255, becomes 0.299 * 255, about 76, in all three colours.
        using var filter = SKColorFilter.CreateColorMatrix([.. luma, .. luma, .. luma, 0, 0, 0, 1, 0]);
        using var paint = new SKPaint { ColorFilter = filter };
        var copy = new Texture((int)picture.PixelSize.X, (int)picture.PixelSize.Y) { PixelsPerUnit = picture.PixelsPerUnit };
        using var canvas = copy.OpenCanvas();
        canvas.DrawImage(picture.Image, 0, 0, SKSamplingOptions.Default, paint);
        return copy;
    }

    private Picture? GetPicture(string? name, string suffix)
    {
        // A null name and the dummy id share one entry, such as "default_l".
        var key = (name is null or DummyId ? DefaultPictureName : name) + suffix;
        return Cached(key, () => AssetBundleManager.instance.LoadFrom<Picture>(PictureBundle, key));
    }

    private Picture? Cached(string key, Func<Picture?> load) => _textures[key] = _textures.GetValueOrDefault(key) ?? load();
}
