/*
 * Turns mission progress into banners and plays them one at a time. QueueNotifications adds the
 * entries and starts Play only when it is not already running; Play empties the queue, including
 * entries added while a banner is up. SetFrame dresses the banner for each entry and uses SetBlock
 * for the picture, which is static and works on whichever renderers it is given. A mission
 * achieved but not yet confirmed also marks a waiting reward in the session state and on the menu.
 */
using static Pimbel.RankingMissionType;

namespace Pimbel;

/// <summary>The banner that announces progress on ranking missions, one after another, over whatever screen is open.</summary>
public sealed class Notificator : Component
{
    private const float BannerSeconds = 2;
    private const float BlockGap = 20;
    private const string PlainTile = "block_1";

    /// <summary>
    /// Frame is the tile and Shape the picture on top, null when the tile alone is enough. In a
    /// shape, {0:D2} takes the mission's number in two digits: red with 3 becomes red_03.
    /// </summary>
    private static readonly Dictionary<RankingMissionType, (string Frame, string? Shape)> BlockPictures = new()
    {
        [QUESTION_BLOCK_CLEAR] = ("s_block_question", null),
        [BLINK_BLOCK_CLEAR] = (PlainTile, "s_block_blinker"),
        [KEY_BLOCK_CLEAR] = ("s_block_key_1", null),
        [OCTOPUS_BLOCK_CLEAR] = ("sblock09_Octopus_02", null),
        [NUMBER_BLOCK_CLEAR] = ("s_block_number_1", null),
        [FATE_BLOCK_CLEAR] = ("spblock18_machine_01", null),
        [BROWN_BLOCK_CLEAR] = (PlainTile, "brown_{0:D2}"),
        [DARKBROWN_BLOCK_CLEAR] = (PlainTile, "darkbrown_{0:D2}"),
        [RED_BLOCK_CLEAR] = (PlainTile, "red_{0:D2}"),
        [PINK_BLOCK_CLEAR] = (PlainTile, "pink_{0:D2}"),
        [YELLOW_BLOCK_CLEAR] = (PlainTile, "yellow_{0:D2}"),
        [BLUE_BLOCK_CLEAR] = (PlainTile, "blue_{0:D2}"),
        [GREEN_BLOCK_CLEAR] = (PlainTile, "green_{0:D2}"),
        [PURPLE_BLOCK_CLEAR] = (PlainTile, "purple_{0:D2}"),
        [BANG_BLOCK_CLEAR] = ("s_block_emark_01", "s_block_emark_02"),
    };

    private readonly Queue<Noti> queue = [];
    /// <summary>
    /// True while Play is emptying the queue; it keeps a second routine from sharing the one
    /// banner.
    /// </summary>
    private bool playing;

    /// <summary>Shows the block that a mission is about, or hides the frame when it is about none.</summary>
    public static bool SetBlock(RankingMission? mission, SpriteRenderer frameRenderer, SpriteRenderer shapeRenderer)
    {
        if (mission == null || !BlockPictures.TryGetValue(mission.type, out var pictures))
        {
            // Only the frame is switched off; in the banner the shape is its child and disappears
            // with it.
            frameRenderer.SetActive(false);
            return false;
        }

        // The sheets are loaded before GetSprite looks up pictures by name.
        SpriteSheetCollection.LoadBlockSprites();
        SpriteSheetCollection.LoadSprites(ASSET_BUNDLES.INGAME_NORMAL, "Sprite1");
        frameRenderer.SetActive(true);
        frameRenderer.Picture = SpriteSheetCollection.GetSprite(pictures.Frame);
        shapeRenderer.SetActive(pictures.Shape != null);
        // Missing or non-numeric extra info gives 0, so a red block would ask for red_00. Shapes
        // without a placeholder ignore the number.
        int face = int.TryParse(mission.extraInfo, out int number) ? number : 0;
        if (pictures.Shape != null)
            shapeRenderer.Picture = SpriteSheetCollection.GetSprite(string.Format(pictures.Shape, face));
        return true;
    }

    public void QueueNotifications(List<RankingMissionProgress>? missions)
    {
        foreach (var progress in missions ?? [])
        {
            if (progress.mission == null)
                continue;

            // The text is made now, so the banner tells the progress as it stood when queued,
            // however long it waits.
            queue.Enqueue(new Noti(progress.GetMissionDescription(), progress.achieved, progress.mission));
            if (progress is { achieved: true, confirmed: false })
                MarkRewardWaiting();
        }
        // With nothing queued, the routine ends at once and shows no banner.
        if (!playing)
            StartRoutine(Play());
    }

    private SceneObject bgComplete => Get("p/bg");

    private SceneObject bgIncomplete => Get("p/bg_incomplete");

    private SceneObject borderComplete => Get("p/border");

    private SceneObject particleObject => Get("p/particle");

    private SpriteRenderer blockFrame => Get<SpriteRenderer>("p/description/block");

    private SpriteRenderer blockShape => Get<SpriteRenderer>("p/description/block/shape");

    public void SetFrame(Noti n)
    {
        var label = Get<Label>("p/description/label");
        label.Text = n.text;
        bgComplete.SetActive(n.completed);
        borderComplete.SetActive(n.completed);
        particleObject.SetActive(n.completed);
        bgIncomplete.SetActive(!n.completed);
        Get<Sprite>("p/title").SpriteName = n.completed ? "mission_ranking_success_rollbox_title" : "mission_ranking_rollbox_title";

        // The label's text must already be set, since its width places the block: a text 200 wide
        // puts the block at -100 - 20 = -120, just left of the centred text.
        if (SetBlock(n.mission, blockFrame, blockShape))
            blockFrame.Object.LocalX = -label.TextSize.X / 2 - BlockGap;
    }

    protected override void OnCreated() => Get("p").SetActive(false);

    private static void MarkRewardWaiting()
    {
        // The session flag is set even when no scene or menu exists; the menu's mark is added only
        // if there is one to carry it.
        MissionRankingState.Session.reservedExistMissionRankingReward = true;
        if (SceneManager.Exists && SceneManager.instance.Menu is { } menu)
            MissionRankingButton.MarkNew(menu);
    }

    private IEnumerator Play()
    {
        playing = true;
        // The queue is checked again after each banner, so entries added during the wait are
        // played by this same run.
        while (queue.TryDequeue(out var next))
        {
            SetFrame(next);
            SoundManager.instance.PlaySound(next.completed ? "mission_ranking_message_2" : "mission_ranking_message_1");
            Get("p").SetActive(true);
            yield return Wait.Seconds(BannerSeconds);
            Get("p").SetActive(false);
        }
        playing = false;
    }

    public sealed record Noti(string text, bool completed, RankingMission? mission);
}
