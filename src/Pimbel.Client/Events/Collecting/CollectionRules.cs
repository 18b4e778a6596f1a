namespace Pimbel;

/// <summary>The sums behind the collection's pictures: where the letters stand, how far the gauges reach, what a reward counts.</summary>
public static class CollectionRules
{
    public const float LetterStep = 67;
    public const float BlankStep = 30;
    public const float WidestRow = 605;

    /// <summary>The preview bar reaches past the bar by its round end.</summary>
    public const int PreviewCap = 32;

    /// <summary>The places of the letters of a text, blanks left out but counted in the spacing.</summary>
    public static List<float> LetterPlaces(string? text)
    {
        text ??= "";
        float width = text.Sum(character => character == ' ' ? BlankStep : LetterStep);
        float half = text.Length == 0 ? -15 : (width - 30) / 2;
        float x = 16 - half;
        var places = new List<float>();
        foreach (var character in text)
        {
            if (character != ' ')
            {
                places.Add(x);
                x += LetterStep;
            }
            else
            {
                x += BlankStep;
            }
        }

        return places;
    }

    /// <summary>A long text shrinks to stay within the row.</summary>
    public static float LetterRowScale(int characters) => characters == 0 ? 1 : Math.Min(1, WidestRow / (LetterStep * characters));

    /// <summary>Nothing is 0; a character is 1; otherwise the number of goods.</summary>
    public static int RewardAmount(EventReward? reward) => reward switch
    {
        null => 0,
        { moppleId: { Length: > 0 } } => 1,
        _ => reward.goodsList?.Count ?? 0,
    };

    /// <summary>Where a piece leaves the word when it falls: −1 at the word's left end to +1 at its right end.</summary>
    public static float PieceDirection(int piece, int letters) => letters == 0 ? 0 : ((piece + 0.5f) / (letters * 0.5f)) - 1;

    /// <summary>A jigsaw piece of the two left columns falls to the left.</summary>
    public static bool FallsLeft(int piece) => piece % 4 < 2;

    public static int DistinctCount(List<int>? pieces) => pieces?.Distinct().Count() ?? 0;

    /// <summary>The letters gauge: completed words fill whole steps, and the current word's letters part of the next one.</summary>
    /// <returns>The bar's width, the preview's, and whether rewards remain.</returns>
    public static (int Bar, int Preview, bool Open) AlphabetBar(int width, int steps, int rewardsReceived, int letters, int distinct)
    {
        int step = width / Math.Max(steps, 1);
        int letterStep = letters == 0 ? 0 : step / letters;
        bool open = rewardsReceived < steps;
        int done = rewardsReceived * step;
        int bar = Math.Min(width, done + (open ? letterStep * distinct : 0));
        int preview = Math.Min(done + (open ? (distinct + 1) * letterStep : 0), width) + PreviewCap;
        return (bar, preview, open);
    }

    /// <summary>The counter gauge: its steps stand at their counts along the bar.</summary>
    public static (int Bar, int Preview, float Unit) CounterBar(int width, int total, int counted)
    {
        float unit = total <= 0 ? 0 : (float)width / total;
        return ((int)Math.Min(width, unit * counted), (int)Math.Min(unit * (counted + 1), width) + PreviewCap, unit);
    }

    /// <summary>The jigsaw windows' bar: whole pieces of the picture's width.</summary>
    public static int PictureBar(int width, int size, int count) => size == 0 ? 0 : Math.Min(width, width / size * count);

    /// <summary>"WorldEventUI{n}": the picture set's letter picks the sheet, A being 2.</summary>
    public static string PuzzleAtlasName(PuzzleEvent? running)
    {
        int set = running is { puzzleType: PuzzleType.JIGSAW or PuzzleType.JIGSAW_2, jigsawPuzzleType: { Length: > 0 } picture }
            ? char.ToUpperInvariant(picture[0]) - 63
            : 2;
        return string.Format("WorldEventUI{0}", set);
    }

    /// <summary>The time of an event as the player's clock shows it.</summary>
    public static DateTime LocalTime(long milliseconds) => PimbelUtils.JavaTimeStampToDateTime(milliseconds);

    /// <summary>"From the beginning's day to the end's day and time", in the localised pattern.</summary>
    public static string Period(long from, long to)
    {
        var (begin, end) = (LocalTime(from), LocalTime(to));
        return Readout.Period("Text.Event.Time", begin, end);
    }
}
