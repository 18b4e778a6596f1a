namespace Pimbel;

// The little world's time-over screen: its own picture in place of the animation, with the item icons beside it.
public sealed partial class TimeOverLayer
{
    private static readonly Vector2 LittleWorldIconsPlace = new(-148, 177);

    internal void DressForLittleWorld()
    {
        Get("anchor/Body/SpecialIcons").LocalXY = LittleWorldIconsPlace;
        Get("anchor/Body/LittleWorld").SetActive(true);
        body.Get("spine").SetActive(false);
    }
}
