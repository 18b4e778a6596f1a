using static Pimbel.Constant;
using static Pimbel.CountdownLabel;

namespace Pimbel;

/// <summary>
/// The quest world's way in from the lobby's left column: it counts the world's time down, says once what a new world is, tells from
/// which stage the world opens, and flies there. Its countdowns run on the menu, so that they live and end as the menu's own do.
/// </summary>
public sealed class QuestWorldButton : Component
{
    private const string ButtonPath = "Left/Quest";
    private const string LuckyDrawPath = "Left/QuestWorldEvent";
    private const string DifficultyPath = "Left/LevelSelect";
    private const string LastQuestWorldKey = "lastQuestWorld";
    private const int MostQuestHoursShown = 99;

    private QuestWorld? questWorld;
    private bool isShowQuestLimit;

    /// <summary>The button of this menu; null where the menu has none in its column (a padlock holds it until the world opens).</summary>
    public static SceneObject? On(Menu menu) => menu.FindEntry(ButtonPath);

    /// <summary>The quest world's button, or its lucky draw's once it has closed, placed from a world reply.</summary>
    public static void Place(Menu menu, Result result)
    {
        if (result.Modes().questWorld != null)
            Show(menu, result.Modes().questWorld);
        else
            ShowLuckyDraw(menu, result.Modes().remainQuestWorldLuckyEventSeconds > 0);
    }

    /// <summary>Shows the lucky draw's button, and hides the way in, since the draw comes once the world has closed.</summary>
    public static void ShowLuckyDraw(Menu menu, bool active)
    {
        On(menu)?.SetActive(false);
        menu.FindEntry(LuckyDrawPath)?.SetActive(active);
        if (active && PimbelUtils.IsNormalWorld())
            menu.Restart(nameof(UpdateQuestWorldEventTimer), UpdateQuestWorldEventTimer(menu));
    }

    /// <summary>Shows the difficulty's button while the world has a second one.</summary>
    public static void ShowDifficulty(Menu menu, bool active)
    {
        menu.FindEntry(DifficultyPath)?.SetActive(active);
        menu.RepositionGrid();
    }

    /// <summary>Flies to the quest world from the lobby, or goes there at once from anywhere else.</summary>
    public static void MoveToQuestWorld(Menu menu)
    {
        if (!PimbelUtils.IsNormalWorld())
        {
            TouchGate.Hold("the way to the quest world");
        }
        else if (CreateFlight(menu) is { } flight)
        {
            flight.Fly();
            return;
        }

        SceneManager.instance.GoToScene(SCENE_NAME_QUEST_WORLD);
    }

    public void GoToQuestWorld()
    {
        SoundManager.instance.PlaySound("se_questworld_button");
        if (PimbelUtils.User is not { } user || Object.FindInParents<Menu>() is not { } menu)
            return;

        if (user.questWorldPlayableActiveStage < user.activeStage)
        {
            CheckQuestWorldLevelSelect(menu);
        }
        else if (isShowQuestLimit)
        {
            CloseQuestLevelLimitByDirect();
        }
        else
        {
            isShowQuestLimit = true;
            var limit = On(menu)?.Find("Limit");
            On(menu)?.Find("description")?.SetActive(false);
            ModeButtons.ShowLimitNotice(limit, limit?.Find<Label>("Text"), user.questWorldPlayableActiveStage);
            menu.StartRoutine(CloseQuestLevelLimit());
        }
    }

    public void CloseQuestLevelLimitByDirect()
    {
        var menu = Object.FindInParents<Menu>();
        menu?.StopRoutine(nameof(CloseQuestLevelLimit));
        isShowQuestLimit = false;
        (menu != null ? On(menu) : null)?.Find("Limit")?.SetActive(false);
    }

    private static void Show(Menu menu, QuestWorld? world)
    {
        var quest = On(menu);
        if (world is { remainSeconds: > 0 } && menu.FindEntryPart<QuestWorldButton>() is { } button)
        {
            button.questWorld = world;
            quest?.SetActive(true);
            menu.FindEntry(LuckyDrawPath)?.SetActive(false);
            menu.Restart(nameof(UpdateQuestWorldTimer), button.UpdateQuestWorldTimer(menu));
            Introduce(quest, world);
        }

        if (ModeButtons.IsShown(quest))
            LockedContents.Lock(LockedContents.Types.QUEST_WORLD, quest);
    }

    private static void CheckQuestWorldLevelSelect(Menu menu)
    {
        if (QuestWorldState.Session.questWorld?.subQuestWorld == null || !string.IsNullOrEmpty(SharedData.instance.userQuestDifficulty))
            MoveToQuestWorld(menu);
        else
            SceneManager.instance.ShowLayer(ModesLayerName.QUEST_WORLD_LEVEL_SELECT_LAYER);
    }

    /// <summary>None under a hidden button, where the flight could never end.</summary>
    private static FlyToQuestWorld? CreateFlight(Menu menu) => On(menu) is not { ActiveSelf: true } quest
        ? null
        : AssetBundleManager.instance.Instantiate<FlyToQuestWorld>(ASSET_BUNDLES.WORLD_UI, quest);

    private static void Introduce(SceneObject? quest, QuestWorld world)
    {
        if (quest?.Find("description") is not { } balloon)
            return;

        balloon.SetActive(!string.IsNullOrEmpty(world.description) && Prefs.GetInt(LastQuestWorldKey) != world.id);
        balloon.Find<Label>("label")?.Text = world.description ?? "";
        Prefs.SetInt(LastQuestWorldKey, world.id);
    }

    private IEnumerator UpdateQuestWorldTimer(Menu menu)
    {
        // The record itself counts down, because the quest world's screens read it too.
        while (questWorld is { remainSeconds: >= 0 } world)
        {
            int surplusHours = Math.Max(0, world.remainSeconds / 3600 - MostQuestHoursShown);
            On(menu)?.Find<Label>("Timer")?.Text = Readout.HoursMinutesSeconds(world.remainSeconds - surplusHours * 3600);
            yield return Wait.Seconds(1);
            world.remainSeconds--;
        }

        if (questWorld is { luckyEvent: true } && QuestWorldState.Session.questWorldLuckyEventRewardRemainSeconds > 0)
            ShowLuckyDraw(menu, true);
        menu.HideIcon(On(menu));
    }

    private static IEnumerator UpdateQuestWorldEventTimer(Menu menu)
    {
        yield return Watch(label: null, () => QuestWorldState.Session.questWorldLuckyEventRewardRemainSeconds);
        menu.HideIcon(menu.FindEntry(LuckyDrawPath));
    }

    private IEnumerator CloseQuestLevelLimit()
    {
        yield return Wait.Seconds(ModeButtons.LimitNoticeSeconds);
        CloseQuestLevelLimitByDirect();
    }
}
