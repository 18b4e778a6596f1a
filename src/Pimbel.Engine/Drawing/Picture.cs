using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>The widths of a nine-slice frame, in units.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>A named image with a natural size. It is decoded when it is first drawn.</summary>
public class Picture
{
    private readonly Func<byte[]?>? read;
    private SKImage? image;

    internal Picture(string name, Vector2 pixelSize, Func<byte[]?>? read)
    {
        Name = name;
        PixelSize = pixelSize;
        this.read = read;
    }

    public string Name { get; }

    public Vector2 PixelSize { get; }

    public float PixelsPerUnit { get; init; } = 1;

    public Border Border { get; init; }

    /// <summary>The natural size, in interface units.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    public virtual SKImage Image => image ??= Decode();

    /// <summary>Reads a PNG or JPEG file's bytes; null when they are no picture.</summary>
    public static Picture? FromEncoded(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : new Picture(name, new Vector2(codec.Info.Width, codec.Info.Height), () => bytes);
    }

    /// <summary>Frees the pixels; they are decoded again if the picture is drawn again.</summary>
    public void Release()
    {
        image?.Dispose();
        image = null;
    }

    public override string ToString() => Name;

    private SKImage Decode()
    {
        using var data = SKData.CreateCopy(read?.Invoke() ?? []);
        using var codec = SKCodec.Create(data);
        using var bitmap = codec is null ? null : SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height));
        if (bitmap is null)
        {
            Faults.Report($"The picture \"{Name}\" cannot be read.");
            return SKImage.Create(new SKImageInfo(1, 1));
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
