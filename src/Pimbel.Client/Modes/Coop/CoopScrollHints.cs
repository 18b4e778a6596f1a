namespace Pimbel;

/// <summary>The arrows above and below a list that tell there is more to scroll to, checked a few times a second.</summary>
internal static class CoopScrollHints
{
    public const float Margin = 15.001f;
    public const float Period = 0.4f;

    /// <summary>Runs for as long as the window that started it: the arrows "_top/lt" and "_top/lb" over the list "p/list".</summary>
    public static IEnumerator Watch(Component window)
    {
        var (upper, lower, list) = (window.Get("_top/lt"), window.Get("_top/lb"), window.Get<ScrollView>("p/list"));
        while (true)
        {
            var (more, less) = Hints(list.Panel.View, list.Bounds);
            upper.SetActive(more);
            lower.SetActive(less);
            yield return Wait.Seconds(Period);
        }
    }

    /// <summary>Whether content stands out above the clip, and below it, by more than the margin.</summary>
    public static (bool Above, bool Below) Hints(Rect clip, Rect content)
    {
        var half = clip.Size.Y / 2;
        return (content.Top - Margin > clip.Center.Y + half, content.Bottom + Margin < clip.Center.Y - half);
    }
}
