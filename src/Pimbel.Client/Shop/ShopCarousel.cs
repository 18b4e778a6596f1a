namespace Pimbel;

/// <summary>
/// The paging of the shops' package carousels: the card in the middle is paged on and the rest off, the arrows show where there is a
/// card to go to, and a slide by arrow eases along, a little less each frame, before the carousel settles on the nearest card.
/// </summary>
public static class ShopCarousel
{
    /// <summary>
    /// Pages on the card whose object is <paramref name="centre"/> and pages off the others; the number of that card from 1, or
    /// <paramref name="none"/> where no card is in the middle.
    /// </summary>
    public static int PageOn<TCard>(IReadOnlyList<TCard> cards, SceneObject? centre, Action<TCard> on, Action<TCard> off, int none)
        where TCard : Component
    {
        var number = none;
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].Object == centre)
            {
                on(cards[i]);
                number = i + 1;
            }
            else
            {
                off(cards[i]);
            }
        }

        return number;
    }

    /// <summary>The arrow back shows past the first card, the arrow on before the last.</summary>
    public static void ShowArrows(SceneObject previous, SceneObject next, int number, int count)
    {
        previous.SetActive(number > 1);
        next.SetActive(number < count);
    }

    /// <summary>
    /// Moves <paramref name="length"/> in steps of <paramref name="step"/>, each <paramref name="slowing"/> of the first shorter than the
    /// last, the last cut to what is left; then <paramref name="settle"/>.
    /// </summary>
    public static IEnumerator Slide(float length, int direction, float step, float slowing, Action<Vector2> move, Action settle)
    {
        var factor = 1f;
        while (true)
        {
            if (length < 0)
            {
                settle();
                yield break;
            }

            var before = length;
            length -= step;
            if (length < 0)
                step = before;
            move(new Vector2(factor * step * direction, 0));
            factor -= slowing;
            yield return null;
        }
    }
}
