/*
 * Draws a grid of labelled pictures into a single PNG, so that sprites can be compared at a
 * glance. Patterns pick catalogue assets by name, and those that start with "icon:" also pick
 * installed icons, which are wrapped as assets so that both kinds go through the same rendering.
 * Write then walks the assets in order, draws picture and label into each cell, and returns how
 * many there were.
 */
using System.IO.Enumeration;
using SkiaSharp;

namespace Pimbel.Packer;

/// <summary>Lays sprites out with their names, for an artist to look over.</summary>
internal static class ContactSheet
{
    private const string IconPrefix = "icon:";
    private const int SheetWidth = 1600;
    private const int LabelHeight = 22;
    private const int Gap = 6;

    private static readonly SKColor[] Backdrops = [0xFF9CC7B4, 0xFF8FB9D0];

    public static int Write(Workspace workspace, string file, string[] patterns, int cell)
    {
        Asset[] sprites = [.. Sprites(workspace, patterns), .. Icons(workspace, patterns, cell)];
        // This must come before the columns are worked out, since Math.Clamp throws when its upper
        // limit, here the number of sprites, is below 1.
        if (sprites.Length == 0)
            throw new ContentException(new Place("content", 1), $"no sprite matches {string.Join(' ', patterns)}");

        IReadOnlyDictionary<string, byte[]> pictures = ContentPacker.Render(sprites);
        // With cells of 200 there is room for 8 columns, and 19 sprites need (19 + 7) / 8 = 3
        // rows. A cell wider than the sheet still gets one column.
        int columns = Math.Clamp(SheetWidth / cell, 1, sprites.Length);
        int rows = (sprites.Length + columns - 1) / columns;
        using var surface = SKSurface.Create(SpritePainter.Format(columns * cell, rows * (cell + LabelHeight)));
        surface.Canvas.Clear(SKColors.White);

        SKTypeface face = new Lettering(workspace).Plain;
        foreach ((int index, Asset sprite) in sprites.Index())
        {
            (int row, int column) = Math.DivRem(index, columns);
            var box = SKRect.Create(column * cell, row * (cell + LabelHeight), cell, cell);
            // Row plus column alternates the two backdrops like a chessboard.
            DrawPicture(surface.Canvas, box, Backdrops[(row + column) % 2], pictures[sprite.Fingerprint]);
            DrawLabel(surface.Canvas, box, sprite.Name, face);
        }

        using SKImage sheet = surface.Snapshot();
        using SKData png = sheet.Encode();
        OutputFolder.WriteWhole(Path.GetFullPath(file), png.ToArray());
        return sprites.Length;
    }

    private static IEnumerable<Asset> Sprites(Workspace workspace, string[] patterns) => new Catalogue(workspace).Assets
        .Where(asset => asset.Extension == "png" && patterns.Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, asset.Name)));

    /// <summary>
    /// The prefix is cut off before matching, and each icon found becomes an asset whose picture is
    /// painted on demand from a small Sprite element made here, at the size of the cell.
    /// </summary>
    private static IEnumerable<Asset> Icons(Workspace workspace, string[] patterns, int cell)
    {
        var painter = new SpritePainter(workspace, new RecipeBook("sprite", "sprite"), _ => "");
        return patterns.Where(pattern => pattern.StartsWith(IconPrefix, StringComparison.Ordinal))
            .SelectMany(pattern => new IconSet(workspace).Matching(pattern[IconPrefix.Length..]))
            .Select(name => new Asset(name, "png", name, () =>
                painter.Paint(new XElement("Sprite", new XAttribute("icon", name), new XAttribute("size", cell)))));
    }

    private static void DrawPicture(SKCanvas canvas, SKRect box, SKColor backdrop, byte[] png)
    {
        using var paint = new SKPaint { Color = backdrop };
        canvas.DrawRect(box, paint);

        using SKImage image = SKImage.FromEncodedData(png);
        // Small pictures keep their size and large ones shrink: in a cell of 200, a picture of 400
        // by 100 is scaled by 188 / 400 = 0.47.
        float scale = Math.Min(1, (box.Width - Gap * 2) / Math.Max(image.Width, image.Height));
        // Starts as a point in the middle of the cell and grows by half the picture's size on each
        // side, which centres it.
        var target = SKRect.Create(box.MidX, box.MidY, 0, 0);
        target.Inflate(image.Width * scale / 2, image.Height * scale / 2);
        canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    private static void DrawLabel(SKCanvas canvas, SKRect box, string name, SKTypeface face)
    {
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        using var font = new SKFont(face, 14);
        // A long name is squeezed sideways rather than cut. The width is measured while ScaleX is
        // still 1, so 300 in a cell of 200 gives 194 / 300, about 0.65.
        font.ScaleX = Math.Min(1, (box.Width - Gap) / font.MeasureText(name));
        canvas.DrawText(name, box.MidX, box.Bottom + LabelHeight - Gap, SKTextAlign.Center, font, ink);
    }
}
