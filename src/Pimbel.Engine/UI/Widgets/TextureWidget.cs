namespace Pimbel.Engine;

/// <summary>A picture that code hands over: a photo, a background, what a camera drew.</summary>
public class TextureWidget : PictureWidget
{
    private static Rect Whole => new(0, 0, 1, 1);

    /// <summary>A new picture is looked over at the end of the frame, and read ahead while its window is still out of sight.</summary>
    public Picture? Picture
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            WidgetInspection.Request(this);
        }
    }

    /// <summary>The part to show, in fractions of the picture from its bottom left. Beyond 0 to 1 the picture repeats.</summary>
    public Rect Uv { get; set; } = Whole;

    private protected override Picture? ShownPicture => Picture;

    private protected override void DrawPicture(DrawContext context, Picture picture, Rect frame, in PictureStyle style)
    {
        if (Uv == Whole)
            base.DrawPicture(context, picture, frame, style);
        else if (Uv is { Width: > 0, Height: > 0 } && Whole.Contains(Uv.Min) && Whole.Contains(Uv.Max))
            context.DrawPicture(picture, Uv, frame, style);
        else
            DrawRepeating(context, picture, Uv, frame, style);
    }
}
