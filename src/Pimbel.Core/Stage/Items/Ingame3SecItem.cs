/*
 * Books three seconds with the time manager in Initialize and shows them as a bar of its own.
 * Ready starts a delayed fill; each Tick then lowers the bar, and a tick below one bursts it and
 * destroys the object. Ticks and the fill never move the bar directly: they set targetValue, and
 * OnUpdate slides the bar towards it. Initialize has to come first, since it empties and hides
 * what Fill later shows.
 */
namespace Pimbel;

/// <summary>A second bar over the time gauge, which runs out before the stage's own time begins to.</summary>
public sealed class Ingame3SecItem : Component, IAdditionalTimeItem
{
    private const int Seconds = 3;
    /// <summary>
    /// In bar lengths per second: the first fill takes 0.4 seconds, and a step of one third about
    /// 0.13.
    /// </summary>
    private const float BarSpeed = 2.5f;

    /// <summary>As long as the item's icon takes to reach the clock.</summary>
    private const float FillDelay = 1.5f;

    // Bound by the template.
    private ProgressBar bar = null!;
    private Label number = null!;
    private SceneObject destroyParticle = null!;

    private float targetValue;

    public string TimeName => "3SecItem";

    public GoodsType ItemType => GoodsType.PLUS_3_SEC_ITEM;

    public static Ingame3SecItem? GetInstance(SceneObject? parent) =>
        AssetBundleManager.instance.Instantiate<Ingame3SecItem>(ASSET_BUNDLES.INGAME_NORMAL, parent, "Time3SecItem");

    public IAdditionalTimeItem Initialize()
    {
        bar.SetActive(false);
        bar.Value = 0;
        destroyParticle.SetActive(false);
        IngameTimeManager.instance.AdditionalTime(TimeName, Seconds);
        return this;
    }

    public void Ready(bool first)
    {
        if (first)
            StartRoutine(Fill());
    }

    public void Go()
    {
    }

    public void Pause()
    {
    }

    public void Tick(int remains)
    {
        if (remains < 1)
        {
            SoundManager.instance.PlaySound(IngameSoundFileName.TimeExtend3sec_2);
            StartRoutine(Burst());
            return;
        }

        SoundManager.instance.PlaySound(IngameSoundFileName.TimeExtend3sec_1);
        // Capped so that the target stays at or below 1: with 2 left it is 2/3, and 4 would count
        // as 3.
        Show(Math.Min(remains, Seconds));
    }

    protected override void OnUpdate() => bar.Value = Maths.MoveTowards(bar.Value, targetValue, BarSpeed * GameTime.Delta);

    private void Show(int seconds)
    {
        targetValue = (float)seconds / Seconds;
        number.Text = $"{seconds}";
    }

    private IEnumerator Fill()
    {
        yield return Wait.Seconds(FillDelay);
        bar.SetActive(true);
        Show(Seconds);
    }

    private IEnumerator Burst()
    {
        destroyParticle.SetActive(true);
        bar.SetActive(false);
        // The object outlives its bar by a second, or the particles would vanish with it at once.
        yield return Wait.Seconds(1);
        Object.Destroy();
    }
}
