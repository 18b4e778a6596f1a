namespace Pimbel;

/// <summary>
/// The page turning of the Mopple screens' rows of pages: a swipe that goes far enough turns one page, never past the first or the last,
/// and the row eases to its page, a third of what is left each frame, before it stands exactly there.
/// </summary>
public static class PageTurning
{
    public const float SwipeDistance = 50;

    /// <summary>
    /// Lays out <paramref name="count"/> copies of a page's template, "Page0" first at <paramref name="first"/>, each
    /// <paramref name="width"/> to the right of the one before, and takes the template away.
    /// </summary>
    public static SceneObject[] MakePages(SceneObject template, int count, float width, Vector2 first)
    {
        var pages = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var page = template.Clone(template.Parent);
            (page.Name, page.LocalXY, page.LocalScale) = ($"Page{i}", first + new Vector2(width * i, 0), Vector3.One);
            pages[i] = page;
        }

        template.Destroy();
        return pages;
    }

    /// <summary>The page that a swipe of <paramref name="moved"/> from <paramref name="current"/> ends on; a swipe to the right goes back.</summary>
    public static int AfterSwipe(float moved, int current, int first, int last, float distance = SwipeDistance) =>
        Math.Abs(moved) <= distance ? current : moved > 0 ? Math.Max(current - 1, first) : Math.Min(current + 1, last);

    /// <summary>
    /// Eases <paramref name="row"/> to the x <paramref name="target"/> over <paramref name="frames"/> frames, yielding
    /// <paramref name="eachFrame"/> after each step, and then moves it the rest of the way. A row in a scroll view moves with it.
    /// </summary>
    public static IEnumerator Approach(SceneObject row, float target, int frames, object? eachFrame)
    {
        var scroll = row.FindComponent<ScrollView>();
        for (var frame = 0; frame < frames; frame++)
        {
            Move(row, scroll, (target - row.LocalX) / 3);
            yield return eachFrame;
        }

        Move(row, scroll, target - row.LocalX);
    }

    private static void Move(SceneObject row, ScrollView? scroll, float by)
    {
        if (scroll != null)
            scroll.MoveRelative(new Vector2(by, 0));
        else
            row.LocalX += by;
    }
}
