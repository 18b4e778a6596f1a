namespace Pimbel.Engine;

/// <summary>What a label does when its text is larger than its frame.</summary>
public enum Overflow
{
    /// <summary>Wraps, then makes the letters smaller until everything fits.</summary>
    Shrink,

    /// <summary>Wraps and drops what does not fit, ending in an ellipsis.</summary>
    Clamp,

    /// <summary>Wraps at the frame's width and takes the height that it needs.</summary>
    GrowHeight,

    /// <summary>Takes the width and the height that it needs.</summary>
    Grow,
}

/// <summary>The room and the measures that a text is laid out with. A side without a limit is infinite.</summary>
internal readonly record struct TextFrame(Vector2 Room, float FontSize, Vector2 Spacing, int MaxLines, Overflow Overflow, bool EvensLines);

internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Breaks a text into lines and finds the size at which it fits.</summary>
internal sealed class TextLayout
{
    private const float LineHeight = 1.2f;
    private const float ShrinkStep = 0.96f;
    private const float NarrowingStep = 0.97f;
    private const float SmallestSize = 2;
    private const float Slack = 0.01f;
    private const int Ellipsis = '…';

    /// <summary>A word is broken in two only when keeping it whole would take the text under this share of its size.</summary>
    private const float WholeWordShare = 0.55f;

    private readonly TextFrame frame;
    private readonly Func<int, float> emWidthOf;
    private float lineRoom;

    public TextLayout(List<Letter> letters, TextFrame frame, Func<int, float> emWidthOf)
    {
        Letters = letters;
        this.frame = frame;
        this.emWidthOf = emWidthOf;
        lineRoom = frame.Room.X;

        if (frame.Overflow == Overflow.Shrink)
        {
            if (!Shrink(frame.FontSize * WholeWordShare, breakWords: false))
                Shrink(SmallestSize, breakWords: true);
        }
        else
        {
            Wrap(frame.FontSize, breakWords: true);
            DropLinesThatDoNotFit();
        }

        if (frame.EvensLines && Lines.Count > 1 && Lines.Count > letters.Count(letter => letter.Code == '\n') + 1)
            EvenOutLines();

        Size = letters.Count == 0 ? Vector2.Zero : new Vector2(WidestLine(), HeightOf(Lines.Count));
    }

    public List<Letter> Letters { get; }

    public List<TextLine> Lines { get; } = [];

    /// <summary>The size of the letters after shrinking.</summary>
    public float FontSize { get; private set; }

    public Vector2 Size { get; }

    public float LinePitch => FontSize * LineHeight + frame.Spacing.Y * Shrinkage;

    private float Shrinkage => FontSize / frame.FontSize;

    private float LetterGap => frame.Spacing.X * Shrinkage;

    public float AdvanceOf(int code) => emWidthOf(code) * FontSize + LetterGap;

    // The last line needs no room below it, so a frame as high as the font size holds one line.
    private float HeightOf(int lines) => FontSize + (lines - 1) * LinePitch;

    private float WidestLine()
    {
        var widest = float.MinValue;
        foreach (var line in Lines)
            widest = Math.Max(widest, line.Width);
        return widest;
    }

    private bool HasRoomFor(int lines) => HeightOf(lines) <= frame.Room.Y + Slack && (frame.MaxLines <= 0 || lines <= frame.MaxLines);

    private bool Shrink(float smallest, bool breakWords)
    {
        for (var size = Math.Min(frame.FontSize, frame.Room.Y); ; size *= ShrinkStep)
        {
            if (Wrap(size, breakWords) && HasRoomFor(Lines.Count))
                return true;
            if (size * ShrinkStep <= smallest)
                return false;
        }
    }

    /// <summary>Narrows the text for as long as it keeps its number of lines, so that no word is left alone on the last.</summary>
    private void EvenOutLines()
    {
        var count = Lines.Count;
        float narrowest;
        do
        {
            narrowest = lineRoom;
            lineRoom *= NarrowingStep;
        }
        while (lineRoom > FontSize && Wrap(FontSize, breakWords: false) && Lines.Count == count);

        lineRoom = narrowest;
        Wrap(FontSize, breakWords: true);
    }

    /// <summary>Fills <see cref="Lines"/> and tells whether all of them are narrow enough.</summary>
    private bool Wrap(float fontSize, bool breakWords)
    {
        FontSize = fontSize;
        Lines.Clear();
        var fits = true;
        for (var start = 0; start <= Letters.Count;)
        {
            var (end, next) = FindBreak(start, breakWords);
            Lines.Add(LineOf(start, end));
            fits &= Lines[^1].Width <= lineRoom + Slack;
            start = next;
        }

        return fits;
    }

    private (int End, int Next) FindBreak(int start, bool breakWords)
    {
        var width = -LetterGap;
        var wordStart = start;
        var endOfLastWord = start;
        for (var i = start; i < Letters.Count; i++)
        {
            var code = Letters[i].Code;
            if (code == '\n')
                return (i, i + 1);

            width += AdvanceOf(code);
            if (code == ' ')
            {
                if (i > wordStart)
                    endOfLastWord = i;
                wordStart = i + 1;
            }
            else if (width > lineRoom + Slack)
            {
                if (endOfLastWord > start)
                    return (endOfLastWord, wordStart);
                if (breakWords && i > start)
                    return (i, i);
            }
        }

        return (Letters.Count, Letters.Count + 1);
    }

    private TextLine LineOf(int start, int end)
    {
        var width = end > start ? -LetterGap : 0;
        for (var i = start; i < end; i++)
        {
            width += AdvanceOf(Letters[i].Code);

            // Spaces at the end of a full line hang outside it.
            if (Letters[i].Code == ' ')
                width = Math.Min(width, Math.Max(lineRoom, width - AdvanceOf(' ')));
        }

        return new TextLine(start, end, width);
    }

    private void DropLinesThatDoNotFit()
    {
        var kept = Lines.Count;
        while (kept > 1 && !HasRoomFor(kept))
            kept--;
        if (kept == Lines.Count)
            return;

        Lines.RemoveRange(kept, Lines.Count - kept);
        var (start, end, _) = Lines[^1];
        while (end > start && LineOf(start, end).Width + AdvanceOf(Ellipsis) > frame.Room.X)
            end--;

        Letters[end] = Letters[end] with { Code = Ellipsis };
        Lines[^1] = LineOf(start, end + 1);
    }
}
