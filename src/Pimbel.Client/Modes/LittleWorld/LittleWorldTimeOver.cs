namespace Pimbel;

/// <summary>The little world's time-over screen: its own picture in place of the animation, with the item icons beside it.</summary>
internal static class LittleWorldTimeOver
{
    private static readonly Vector2 IconsPlace = new(-148, 177);

    public static void Dress(TimeOverLayer timeOver)
    {
        timeOver.Get("anchor/Body/SpecialIcons").LocalXY = IconsPlace;
        timeOver.Get("anchor/Body/LittleWorld").SetActive(true);
        timeOver.Get("anchor/Body/spine").SetActive(false);
    }
}
