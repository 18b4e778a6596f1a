/*
 * Places the menu's timed buttons from the server's replies and takes them away when their time
 * runs out. The Place methods read a reply and pass it to a method for each button, which shows
 * the button and restarts its countdown routine by name; the routine hides the button at its end.
 * The quest world and its lucky event share one place in turn, so showing either hides the other.
 * The monster tower has no countdown here and is judged afresh at each call from the last reply.
 */
using static Pimbel.CountdownLabel;

namespace Pimbel;

// The timed buttons of the other worlds and modes.
public sealed partial class Menu
{
    private const string LastQuestWorldKey = "lastQuestWorld";
    private const int MostQuestHoursShown = 99;

    public SceneObject? littleWorldEvent;

    private QuestWorld? questWorld;
    private long quibWorldRemainSeconds;
    /// <summary>
    /// Looked up when the tower is first shown and kept, so that later calls can hide it without a
    /// search.
    /// </summary>
    private MonsterTowerWorldIcon? towerIcon;

    /// <summary>The quest world's button, or its lucky event's once it has closed, and the little world's.</summary>
    internal void PlaceQuestAndLittleWorlds(Result result)
    {
        if (result.Modes().questWorld != null)
            ShowQuestWorld(result.Modes().questWorld);
        else
            UpdateQuestWorldEventButton(result.Modes().remainQuestWorldLuckyEventSeconds > 0);

        UpdateLittleWorldEvent();
    }

    /// <summary>The coin world's button while it is open, and the hidden land's.</summary>
    internal void PlaceSideLands(Result result)
    {
        if (result.Modes().coinWorld is { available: true, remainSeconds: > 0 } coinWorld)
            SetQuibWorldIcon(coinWorld.remainSeconds);

        UpdateAlbaLandIcon();
    }

    /// <summary>
    /// A world that is null or out of time changes neither the button nor the running countdown;
    /// only the lock is applied again if the button is still shown.
    /// </summary>
    public void ShowQuestWorld(QuestWorld? world)
    {
        if (world is { remainSeconds: > 0 })
        {
            questWorld = world;
            quest?.SetActive(true);
            questWorldEvent?.SetActive(false);
            Restart(nameof(UpdateQuestWorldTimer), UpdateQuestWorldTimer());
            IntroduceQuestWorld(world);
        }

        if (IsShown(quest))
            LockedContents.Lock(LockedContents.Types.QUEST_WORLD, quest);
    }

    public void UpdateQuestWorldEventButton(bool active)
    {
        quest?.SetActive(false);
        questWorldEvent?.SetActive(active);
        // The button is shown in any world, but its countdown starts only in the normal one.
        if (active && PimbelUtils.IsNormalWorld())
            Restart(nameof(UpdateQuestWorldEventTimer), UpdateQuestWorldEventTimer());
    }

    public void UpdateQuestWorldLevelChanheButton(bool active)
    {
        levelSelectBtn?.SetActive(active);
        RepositionGrid();
    }

    public void SetQuibWorldIcon(long remainTime)
    {
        quibWorld?.SetActive(true);
        // Set before the restart, because the routine reads and lowers this field instead of
        // taking a copy.
        quibWorldRemainSeconds = remainTime;
        Restart(nameof(PlayQuibWorldTimer), PlayQuibWorldTimer());
    }

    public void UpdateLittleWorldEvent()
    {
        // Comes before the null check, so that a session without a little world hides the button.
        littleWorldEvent?.SetActive(LittleWorldState.Session.littleWorld != null);
        if (LittleWorldState.Session.littleWorld is not { } world)
            return;

        ShowChild(littleWorldEvent, "NewSprite", LittleWorldState.Session.littleWorldNewIcon || LittleWorldState.Session.littleWorldShopNewIcon);
        Restart(nameof(PlayLittleWorldTimer), PlayLittleWorldTimer(world.remainSeconds));
        LockedContents.Lock(LockedContents.Types.LITTLEWORLD, littleWorldEvent);
    }

    public void MonsterTower()
    {
        // The tower stays while its season or its reward time lasts, or while a last season's
        // reward is waiting. With no reply yet it is hidden.
        if (LastReply is { } reply && (TowerSecondsLeft(reply) > 0 || reply.Modes().isExistTowerLastSeasonReward))
        {
            towerIcon ??= FindEntry($"{LeftGrid}/MonsterTowerWorldIcon")?.FindComponent<MonsterTowerWorldIcon>();
            towerIcon?.Initialize();
        }
        else
        {
            towerIcon?.SetActive(false);
        }

        RepositionGrid();
    }

    /// <summary>
    /// The longer of the two times, less the reply's DiffSeconds rounded up: 500 and 800 with 12.3
    /// give 800 - 13 = 787. The result can fall below zero, which the caller treats as over.
    /// </summary>
    private static long TowerSecondsLeft(Result reply) =>
        Math.Max(reply.Modes().towerRemainSeconds, reply.Modes().towerRewardRemainSeconds) - (long)MathF.Ceiling(reply.DiffSeconds);

    private void IntroduceQuestWorld(QuestWorld world)
    {
        if (quest?.Find("description") is not { } balloon)
            return;

        // The balloon shows only while the stored id differs from this world's, so the comparison
        // must come before the id is saved below. The next call for the same world hides it.
        balloon.SetActive(!string.IsNullOrEmpty(world.description) && Prefs.GetInt(LastQuestWorldKey) != world.id);
        balloon.Find<Label>("label")?.Text = world.description ?? "";
        Prefs.SetInt(LastQuestWorldKey, world.id);
    }

    private IEnumerator UpdateQuestWorldTimer()
    {
        // The record itself counts down, because the quest world's screens read it too.
        while (questWorld is { remainSeconds: >= 0 } world)
        {
            // Hours above 99 are taken off the readout only: 120 hours and 5 minutes has 21 to
            // spare and reads as 99 hours and 5 minutes until the real time drops below 100 hours.
            int surplusHours = Math.Max(0, world.remainSeconds / 3600 - MostQuestHoursShown);
            quest?.Find<Label>("Timer")?.Text = Readout.HoursMinutesSeconds(world.remainSeconds - surplusHours * 3600);
            yield return Wait.Seconds(1);
            world.remainSeconds--;
        }

        // The loop shows zero for a second and leaves the record at -1. A lucky event with reward
        // time left then takes the button's place.
        if (questWorld is { luckyEvent: true } && QuestWorldState.Session.questWorldLuckyEventRewardRemainSeconds > 0)
            UpdateQuestWorldEventButton(true);
        HideIcon(quest);
    }

    private IEnumerator UpdateQuestWorldEventTimer()
    {
        // Reads the session's value afresh and has no label to write to.
        yield return Watch(label: null, () => QuestWorldState.Session.questWorldLuckyEventRewardRemainSeconds);
        HideIcon(questWorldEvent);
    }

    private IEnumerator PlayQuibWorldTimer()
    {
        // A hidden button reports zero seconds, whatever the field still holds.
        yield return Watch(quibWorldTimer, () => IsShown(quibWorld) ? quibWorldRemainSeconds : 0, () => quibWorldRemainSeconds--);
        HideIcon(quibWorld);
    }

    private IEnumerator PlayLittleWorldTimer(long remainSeconds)
    {
        var label = littleWorldEvent?.Find<Label>("TimerLabel");
        label?.SetActive(true);
        // Counts from the seconds passed in, so a new time from the server takes effect only
        // through a restart.
        yield return CountDown(label, remainSeconds);
        HideIcon(littleWorldEvent);
    }
}
