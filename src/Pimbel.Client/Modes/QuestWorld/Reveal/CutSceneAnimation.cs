/*
 * Plays a fixed timeline as one routine, started by OnStarted: about six seconds of boss scenes,
 * then ShowGift for the scroll, then the overlay. The map id picks the boss's pictures and is read
 * at each picture change, so Init should come before the routine starts. Scene references may be
 * null, and a step without its object is skipped while its wait still runs.
 */
namespace Pimbel;

/// <summary>
/// A quest map's intro: a boss slides in, speaks, changes its look and flies off, the map scrolls down to the world's reward and
/// back up, and the host's overlay is left shown. It runs by itself when its object begins and holds touch for its whole run.
/// </summary>
public sealed class CutSceneAnimation : Component
{
    private static readonly Dictionary<string, (string First, string Second)> BossPictures = new()
    {
        ["3"] = ("qw_intro_boss_3_1", "qw_intro_boss_3_2"),
        ["4"] = ("qw_intro_boss_4_1", "qw_intro_boss_4_2"),
    };

    private static readonly (string First, string Second) DefaultBoss = ("tt_boss_02", "tt_boss_03");

    public Sprite? boss;
    public SceneObject? bossEye, bossComment;
    public SceneObject[] effect = [];
    public SceneObject? worldPanel, reward, rewardComment, master;
    public string? questMapId;

    public bool IsRunning { get; private set; }

    public void Init(string? mapId) => questMapId = mapId;

    protected override void OnStarted() => StartRoutine(ShowCutScene());

    /// <summary>
    /// Map "3" gets its own pair of pictures; a null id or one not listed gets DefaultBoss.
    /// </summary>
    private (string First, string Second) Pictures => questMapId is not null && BossPictures.TryGetValue(questMapId, out var known) ? known : DefaultBoss;

    public void SetBossImagePhase1() => boss?.SpriteName = Pictures.First;

    public void SetBossImagePhase2() => boss?.SpriteName = Pictures.Second;

    public IEnumerator ShowCutScene()
    {
        IsRunning = true;
        SetBossImagePhase1();
        var playing = TouchGate.Hold("the boss's cut scene");
        yield return Wait.Seconds(1.5f);

        boss?.Object.SetActive(true);
        Slide(new Vector3(-550, -320, 0), new Vector3(-90, -320, 0));
        effect.ElementAtOrDefault(0)?.SetActive(true);
        yield return Wait.Seconds(0.5f);

        bossComment?.SetActive(true);
        yield return Wait.Seconds(2);

        bossComment?.FindComponent<ScaleTween>()?.PlayForward();
        yield return Wait.Seconds(0.5f);

        bossEye?.SetActive(false);
        boss?.FindComponent<ScaleTween>()?.PlayForward();
        yield return Wait.Seconds(0.5f);

        SetBossImagePhase2();
        // Starts where the first slide ended, so the boss does not jump.
        Slide(new Vector3(-90, -320, 0), new Vector3(600, 170, 0));
        // A shorter effect array gives null here instead of throwing.
        effect.ElementAtOrDefault(1)?.SetActive(true);
        effect.ElementAtOrDefault(2)?.SetActive(true);
        yield return Wait.Seconds(1);

        yield return ShowGift();
        master?.SetActive(true);
        playing.End();
        IsRunning = false;
    }

    private void Slide(Vector3 from, Vector3 to)
    {
        if (boss?.FindComponent<PositionTween>() is not { } slide)
            return;

        // Rewinds first, then sets the new ends, so that Restart plays between them and not
        // between those of the slide before.
        slide.ResetToBeginning();
        (slide.From, slide.To) = (from, to);
        slide.Restart();
    }

    public IEnumerator ShowGift()
    {
        // From 0, steps of 50 end at -1800, the first value not above -1770; the line after the
        // loop then settles the map at -1720.
        while (worldPanel != null && worldPanel.LocalY > -1770)
        {
            worldPanel.LocalY -= 50;
            yield return Wait.Seconds(0.01f);
        }

        worldPanel?.LocalY = -1720;
        yield return Wait.Seconds(1);

        rewardComment?.SetActive(true);
        yield return Wait.Seconds(0.5f);

        reward?.FindComponent<PositionTween>()?.PlayForward();
        yield return Wait.Seconds(2);

        while (worldPanel != null && worldPanel.LocalY < 0)
        {
            worldPanel.LocalY += 50;
            yield return Wait.Seconds(0.01f);
        }

        // The way up from -1720 overshoots to 30, so the position is set to zero exactly, on the
        // other axes too.
        worldPanel?.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Shows the reward's comment and movement at once, without the scroll or the waits of
    /// ShowGift.
    /// </summary>
    public void PlayGiftAnim()
    {
        rewardComment?.SetActive(true);
        reward?.FindComponent<PositionTween>()?.PlayForward();
    }

    public void Close() => master?.SetActive(false);
}
