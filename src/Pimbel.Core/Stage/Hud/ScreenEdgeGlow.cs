namespace Pimbel;

/// <summary>
/// A glow around the whole screen, from a sliced picture whose middle is clear: only its eight border slices are drawn, in the places
/// that slicing gives them. Without a GPU every pixel that a picture covers costs the same, clear or not, and the clear middle of a
/// glow that pulses over the whole screen was two thirds of what it cost.
/// </summary>
public sealed class ScreenEdgeGlow : Sprite
{
    private Picture? picture;
    private string? pictureName;

    protected override void Draw(DrawContext context)
    {
        var frame = DrawnFrame;
        var glow = Glow();
        var (left, top, right, bottom) = glow?.Border ?? default;
        if (glow is null || glow.Border == default || left + right > frame.Width || top + bottom > frame.Height)
        {
            // Nothing to slice, or too small a frame for the border: drawn as any sprite is.
            base.Draw(context);
            return;
        }

        var size = glow.Size;
        ReadOnlySpan<float> partX = [0, left / size.X, 1 - right / size.X, 1];
        ReadOnlySpan<float> partY = [0, bottom / size.Y, 1 - top / size.Y, 1];
        ReadOnlySpan<float> intoX = [frame.Left, frame.Left + left, frame.Right - right, frame.Right];
        ReadOnlySpan<float> intoY = [frame.Bottom, frame.Bottom + bottom, frame.Top - top, frame.Top];
        var style = new PictureStyle(Color, Grey ? 1 : 0, Additive: Additive);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1)
                    continue;
                var part = Rect.Between(new Vector2(partX[column], partY[row]), new Vector2(partX[column + 1], partY[row + 1]));
                var into = Rect.Between(new Vector2(intoX[column], intoY[row]), new Vector2(intoX[column + 1], intoY[row + 1]));
                if (into.Width > 0 && into.Height > 0)
                    context.DrawPicture(glow, part, into, style);
            }
        }
    }

    private Picture? Glow()
    {
        if (picture is null || pictureName != SpriteName)
        {
            pictureName = SpriteName;
            picture = string.IsNullOrEmpty(SpriteName) ? null : Assets.Find<Picture>(SpriteName);
        }
        return picture;
    }
}
