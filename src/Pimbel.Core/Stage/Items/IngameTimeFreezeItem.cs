/*
 * Books five seconds with the time manager in Initialize and plays their freezing and thawing over
 * the clock. Ready starts Freeze, which builds up the ice in steps; each Tick changes the number
 * and shakes the stone, and a tick below one starts Shatter, which ends by destroying the object.
 * Initialize has to come first, as it hides the parts and adds the audio source that Freeze plays
 * on.
 */
namespace Pimbel;

/// <summary>Covers the clock with ice for the first seconds of every stage.</summary>
public sealed class IngameTimeFreezeItem : Component, IAdditionalTimeItem
{
    private const int Seconds = 5;

    // Bound by the template.
    private SceneObject clock_ = null!;
    private SceneObject gauge = null!;
    private Skeleton spineAnimation = null!;
    private SceneObject whole = null!;
    private SceneObject broken = null!;
    private SceneObject tweenShakeStone = null!;
    private Sprite number = null!;

    private AudioSource? audioSource;

    public string TimeName => "timeFreezeItem";

    public GoodsType ItemType => GoodsType.GAME_FREEZER;

    public static IngameTimeFreezeItem? GetInstance(SceneObject? parent) =>
        AssetBundleManager.instance.Instantiate<IngameTimeFreezeItem>(ASSET_BUNDLES.INGAME_NORMAL, parent, "TimeFreezeItem");

    public IAdditionalTimeItem Initialize()
    {
        foreach (var part in new[] { clock_, gauge, whole, broken, tweenShakeStone })
            part.SetActive(false);

        // A source of its own lets Pause cut the freezing sound short.
        audioSource = Object.AddComponent<AudioSource>();
        IngameTimeManager.instance.AdditionalTime(TimeName, Seconds);
        return this;
    }

    public void Ready(bool first)
    {
        // After a halt the ice is left as it stands and not built up again.
        if (first)
            StartRoutine(Freeze());
    }

    public void Go()
    {
    }

    public void Pause() => audioSource?.Stop();

    public void Tick(int remains)
    {
        if (remains < 1)
        {
            StartRoutine(Shatter());
            return;
        }

        tweenShakeStone.ResetPlayTweeners();
        // Kept within 1 to 5, since the number becomes part of a sprite's name: 7 left still shows
        // the picture ending in 5.
        number.SpriteName = $"timefreeze_scene_font_{Math.Min(remains, Seconds)}";
    }

    private IEnumerator Freeze()
    {
        clock_.SetActive(true);
        yield return Wait.Seconds(0.5f);

        Animate("ingame_ready_timefreeze_start");
        // The setting is checked here because the clip goes straight to the item's own source and
        // not through PlaySound.
        if (SoundManager.instance.SfxOn)
            audioSource?.PlayOneShot(SoundManager.instance.GetClipByName("se_timefreeze"));
        clock_.SetActive(false);
        tweenShakeStone.SetActive(true);
        gauge.SetActive(true);
        yield return Wait.Seconds(1);

        whole.SetActive(true);
    }

    private IEnumerator Shatter()
    {
        Animate("ingame_ready_timefreeze_end");
        broken.SetActive(true);
        gauge.SetActive(false);
        whole.SetActive(false);
        tweenShakeStone.SetActive(false);
        // The broken pieces get a second on screen, and the object half a second more before it
        // goes.
        yield return Wait.Seconds(1);

        broken.SetActive(false);
        yield return Wait.Seconds(0.5f);

        Object.Destroy();
    }

    private void Animate(string animation)
    {
        spineAnimation.SetActive(true);
        spineAnimation.Play(animation);
    }
}
