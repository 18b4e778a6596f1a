/*
 * Folds and unfolds one banner's large picture on the orders of the layer that made it.
 * ChangeBannerStatus just passes the banner's place to that layer, which answers by calling
 * ShowLargeBanner or HideLargeBanner on its items. Init has to come first, since it sets the place
 * and the layer.
 */
namespace Pimbel;

/// <summary>A banner's title, and the picture that hangs under it while it is unfolded.</summary>
public sealed class EventNoticeBannerItem : Component
{
    // Bound by the template.
    private TextureWidget smallBanner = null!;
    private TextureWidget largeBanner = null!;
    private SceneObject tween = null!;
    private ScaleTween tweenScale = null!;
    private ColorTween tweenColor = null!;

    private int position;
    private EventNoticeBannerLayer? layer;
    private float laidOutScale;

    public bool bannerActive { get; private set; }

    public void Init(int place, Picture title, Picture contents, EventNoticeBannerLayer owner)
    {
        (position, layer, bannerActive) = (place, owner, false);
        Object.Name = $"Banner{place + 1}";
        smallBanner.Picture = title;
        largeBanner.Picture = contents;
        tween.LocalXY = new Vector2(0, -smallBanner.Height / 2);
    }

    public void ChangeBannerStatus() => layer?.ChangeBannerStatus(position);

    public void ShowLargeBanner() => Unfold(true);

    public void HideLargeBanner() => Unfold(false);

    public void OnFinished() => largeBanner.SetActive(bannerActive);

    protected override void OnUpdate()
    {
        // The banners below make room as this one grows.
        if (laidOutScale != tween.LocalScale.Y)
            Object.Parent?.FindComponent<Table>()?.RepositionLater();
        laidOutScale = tween.LocalScale.Y;
    }

    private void Unfold(bool open)
    {
        // The layer also tells folded banners to fold; without this they would show their picture
        // and play the tweens again.
        if (open == bannerActive)
            return;

        bannerActive = open;
        // Switched on for folding too, so that the picture stays in sight while the tweens play;
        // OnFinished hides it afterwards.
        largeBanner.SetActive(true);
        tweenScale.Play(open);
        tweenColor.Play(open);
    }
}
