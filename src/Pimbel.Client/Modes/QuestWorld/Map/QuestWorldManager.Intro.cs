/*
 * Runs the quest world's countdown and the host's introduction of a map, as routines of the
 * manager. ShowLeftTime starts the countdown, which writes the remaining seconds to the record and
 * the session. PlayIntroAnim holds touch, shows the host for about six seconds, waits for
 * PlayMoveScroll to bring the map to restY, then brings in the first stage and gives touch back.
 */
namespace Pimbel;

// The time left, and the host who introduces a fresh map: the reward at the top, then the way down to the first gate.
public sealed partial class QuestWorldManager
{
    private const float ScrollStep = 20;

    public void ShowLeftTime()
    {
        // Two countdowns at once would each take a second off the same record, so the earlier one
        // is stopped first.
        StopRoutine(nameof(UpdateQuestWorldTimer));
        StartRoutine(UpdateQuestWorldTimer());
    }

    private IEnumerator UpdateQuestWorldTimer()
    {
        // questWorld is read anew on each pass, so a replaced record is picked up and null ends
        // the count. From 2 it shows 2, 1 and 0, then ends with -1 stored.
        while (questWorld is { remainSeconds: >= 0 } world)
        {
            leftTime?.Text = QuestWorldMaps.LeftTime(world.remainSeconds);
            world.remainSeconds--;
            QuestState.questWorldRemainSeconds = world.remainSeconds;
            yield return Wait.Seconds(1);
        }
    }

    public IEnumerator PlayIntroAnim()
    {
        var first = stages.Length > 0 ? stages[0] : null;
        var figure = first?.Character;
        // Held until RestoreTouch after the scroll; an early exit added in between would have to
        // restore it too.
        HoldTouch("the quest world's intro");
        figure?.Object.SetActive(false);
        yield return Wait.Seconds(0.2f);

        masterBg?.SetActive(false);
        masterCharacter?.Object.SetActive(false);
        masterComment?.SetActive(false);
        masterPanel?.SetActive(true);
        yield return Wait.Seconds(0.5f);

        masterBg?.SetActive(true);
        yield return Wait.Seconds(0.1f);

        masterCharacter?.Object.SetActive(true);
        masterCharacter?.Play("move");
        yield return Wait.Seconds(1);

        masterComment?.SetActive(true);
        rewardMopple?.DoAction();
        yield return Wait.Seconds(4);

        masterComment?.SetActive(false);
        masterCharacter?.Object.SetActive(false);
        masterBg?.FindComponent<AlphaTween>()?.Restart();
        yield return Wait.Seconds(0.3f);

        // Waits for the scroll to finish, so the first stage opens with the map at rest.
        yield return PlayMoveScroll();

        if (first != null)
            StartRoutine(first.InitOpenEffect(isIn: true));
        if (figure != null)
        {
            figure.Object.SetActive(true);
            StartRoutine(StageMoppleIn(figure.Object));
        }

        RestoreTouch();
        if (avalilableLuckyEvent)
            Stack.ShowLayer("QuestWorldLuckyEventLayer", SceneManager.HidePrevLayerType.NONE);
    }

    public IEnumerator PlayMoveScroll()
    {
        masterPanel?.SetActive(false);
        // Down to where the map rests on its gate.
        while (worldPanel != null && worldPanel.Object.LocalY < restY)
        {
            // The minimum keeps the last step from overshooting: 50 short of restY, the map moves
            // 20, 20 and 10.
            worldPanel.MoveTo(new Vector2(0, Math.Min(restY, worldPanel.Object.LocalY + ScrollStep)));
            yield return Wait.Seconds(0.01f);
        }
    }
}
