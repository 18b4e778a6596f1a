namespace Pimbel.Engine;

/// <summary>
/// Text with colour <see cref="Markup"/>. It wraps and shrinks to stay inside its size; a side left at zero grows with the text.
/// It is laid out again only when something that shapes it has changed.
/// </summary>
public partial class Label : Widget
{
    private TextBlock? block;
    private Shape shape;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set
        {
            value ??= "";
            if (field == value)
                return;
            field = value;
            WidgetInspection.Request(this);
        }
    } = "";

    public float FontSize { get; set => field = Math.Max(1, value); } = 26;

    public string FontName { get; set; } = Font.Main;

    public Overflow Overflow { get; set; }

    /// <summary>Zero allows any number.</summary>
    public int MaxLines { get; set; }

    /// <summary>Where the text sits in the frame. Unset, it sits at the pivot.</summary>
    public Pivot? Align { get; set; }

    public float LetterSpacing { get; set; }

    public float LineSpacing { get; set; }

    /// <summary>The width of the outline; zero for none.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.FromRgb(0x5A341E);

    /// <summary>Where the shadow falls, y up; zero for none.</summary>
    public Vector2 Shadow { get; set; }

    public Color ShadowColor { get; set; } = Color.Black with { A = 0.3f };

    /// <summary>For what a person wrote: brackets are shown as typed, and no language or character counts as a fault.</summary>
    public bool IsUserText { get; set; }

    /// <summary>The text without its mark-up.</summary>
    public string PlainText => IsUserText ? Text : Markup.Strip(Text);

    /// <summary>The size of the text itself as it is shown, whatever the frame's.</summary>
    public Vector2 TextSize => Block.Layout.Size;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Block.Layout.FontSize;

    public int LineCount => Text.Length == 0 ? 0 : Block.Layout.Lines.Count;

    private Pivot Alignment => Align ?? Pivot;

    private bool EvensLines => Overflow == Overflow.Shrink && Alignment.Fraction().X == 0.5f && !IsUserText;

    private bool GrowsInWidth => Overflow == Overflow.Grow || GivenSize.X == 0;

    private bool GrowsInHeight => Overflow is Overflow.Grow or Overflow.GrowHeight || GivenSize.Y == 0;

    private TextBlock Block
    {
        get
        {
            var wanted = new Shape(Text, FontName, IsUserText, Alignment.Fraction().X, FrameForText());
            if (block != null && wanted == shape && (block.Fonts.IsLoaded || Assets.Find<Font>(FontName) == null))
                return block;

            var fonts = block is { Fonts.IsLoaded: true } && shape.FontName == FontName ? block.Fonts : new FontPair(FontName);
            var layout = new TextLayout(Markup.Parse(Text, readTags: !IsUserText), wanted.Frame, fonts.Widths);
            block?.Dispose();
            shape = wanted;
            return block = new TextBlock(layout, fonts, wanted.Alignment);
        }
    }

    protected override Vector2 Measure()
    {
        if (!GrowsInWidth && !GrowsInHeight)
            return GivenSize;

        var text = TextSize;
        var outlines = text.X > 0 ? 2 * Outline : 0;
        return new Vector2(GrowsInWidth ? text.X + outlines : GivenSize.X, GrowsInHeight ? text.Y : GivenSize.Y);
    }

    protected override void OnDestroyed()
    {
        ForgetResized();
        block?.Dispose();
    }

    private TextFrame FrameForText()
    {
        var width = GrowsInWidth ? float.PositiveInfinity : Math.Max(1, GivenSize.X - 2 * Outline);
        var height = GrowsInHeight ? float.PositiveInfinity : Math.Max(1, GivenSize.Y);
        return new TextFrame(new Vector2(width, height), FontSize, new Vector2(LetterSpacing, LineSpacing), MaxLines, Overflow, EvensLines);
    }

    /// <summary>Everything that the layout depends on.</summary>
    private readonly record struct Shape(string Text, string FontName, bool IsUserText, float Alignment, TextFrame Frame);
}
