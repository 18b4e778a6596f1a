/*
 * Decides whether the world tab shows, from the season held in WorldBestState. While seconds
 * remain, a routine writes them on the tab once a second; when none remain, the tab is hidden and
 * the other three are widened to fill the bar. The timer and a tap on the tab both come back to
 * UpdateWorldBestTab when they find the season over. RankingTab holds the look of a single tab,
 * and its disabled state wins over on and off.
 */
using static Pimbel.SceneManager;

namespace Pimbel;

// The world-best tab, which shows only while a season runs, and counts it down.
public sealed partial class FriendRankingLayer
{
    private const float ThreeTabWidth = 192;
    private const float ThreeTabStep = 190;
    private static readonly Vector3 ThreeTabTouch = new(190, 70, 1);

    /// <summary>
    /// False when there is no season at all, as well as when its time has run out.
    /// </summary>
    private static bool SeasonRuns => WorldBestState.Session.worldBestSeason is { remainSeconds: > 0 };

    public void UpdateWorldBestTab()
    {
        if (SeasonRuns)
        {
            // Stopped before it is started, so repeated calls leave one countdown running.
            StopRoutine(nameof(StartWorldBestRankingTimer));
            StartRoutine(StartWorldBestRankingTimer());
            return;
        }

        var world = tabs[(int)RankingType.WORLD];
        // Disabling lasts, so a later ChangeTab cannot light this tab again.
        world.SetDisable();
        worldBestTimer.SetActive(false);
        for (var i = 0; i < (int)RankingType.WORLD; i++)
        {
            var tab = tabs[i].Object;
            foreach (var face in new[] { "OnSprite", "OffSprite" })
                tab.Get<Sprite>(face).Width = ThreeTabWidth;
            // Centres three tabs on the middle one: -190, 0 and 190.
            tab.LocalX = (i - 1) * ThreeTabStep;
            tab.FindComponent<HitArea>()?.Size = new Vector2(ThreeTabTouch.X, ThreeTabTouch.Y);
        }
        world.Object.SetActive(false);
    }

    public void OnClickTabWorldRanking()
    {
        // Tests the season again at the tap, since it may have ended while the tab was showing.
        if (WorldBestState.Session.worldBestSeason is not { remainSeconds: >= 1 })
        {
            instance.ShowPopup(PopupLayer.PopupType.GENERAL, HidePrevLayerType.NONE, Localization.Get("Text.WorldBest.Closed"));
            UpdateWorldBestTab();
            return;
        }

        ChangeTabUnlessShown(RankingType.WORLD);
    }

    /// <summary>
    /// Reads remainSeconds anew each second and does not lower it itself. At the end it calls
    /// UpdateWorldBestTab, which then takes the closed branch and so does not start the timer
    /// again.
    /// </summary>
    private IEnumerator StartWorldBestRankingTimer()
    {
        while (true)
        {
            if (WorldBestState.Session.worldBestSeason is not { remainSeconds: > 0 and var left })
            {
                UpdateWorldBestTab();
                yield break;
            }

            worldBestTimer.SetActive(true);
            worldBestTimerLabel.Text = Readout.Span(left);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>One tab: on, off, or disabled for good.</summary>
    public sealed class RankingTab : Component
    {
        public bool initialized { get; private set; }

        private SceneObject? activeObject;
        private SceneObject? deactiveObject;
        private SceneObject? disableObject;

        public void Initialize()
        {
            if (initialized)
                return;

            initialized = true;
            activeObject = Find("OnSprite");
            deactiveObject = Find("OffSprite");
            disableObject = Find("Disable");
            // Hidden at the start because its active state is what marks the tab as disabled.
            disableObject?.SetActive(false);
        }

        public void SetState(bool active)
        {
            Initialize();
            // Tested first, so that asking for on or off leaves a disabled tab disabled.
            if (disableObject is { ActiveSelf: true })
            {
                activeObject?.SetActive(false);
                deactiveObject?.SetActive(false);
                return;
            }

            activeObject?.SetActive(active);
            deactiveObject?.SetActive(!active);
        }

        public void SetDisable()
        {
            Initialize();
            // A tab without a Disable object cannot be disabled and keeps the look it has.
            if (disableObject == null)
                return;

            disableObject.SetActive(true);
            activeObject?.SetActive(false);
            deactiveObject?.SetActive(false);
        }
    }
}
