/*
 * Draws one ranking mission as a letter and remembers on the device whether the player has opened
 * it. MissionInfoUI calls Initialize first, which finds the scene objects, and later Select or
 * UpdateMission; these lead to UpdateLetterState, which redraws the letter from missionInfo and
 * the stored record. A click does not select the letter directly but goes back through
 * MissionInfoUI, so that the other letters are deselected. MissionLetterReadChecker is the stored
 * record and holds the opened ids of a single season.
 */
using System.Globalization;

namespace Pimbel;

/// <summary>One mission as a letter: sealed until the player has opened it this season, marked once achieved or claimed.</summary>
public sealed class MissionLetter : Component
{
    /// <summary>
    /// Filled with the difficulty in lower case and 1 for unread or 2 for read: an unread HARD
    /// mission gives mission_ranking_mission_hard_01.
    /// </summary>
    public string letterSpriteNameForm = "mission_ranking_mission_{0}_0{1}";
    public string letterReadCheckKey = "MissionLetterReadChecker";

    private SceneObject selectObject = null!, readRoot = null!, unreadRoot = null!, rewardEffect = null!;
    private Sprite letterSprite = null!, clearSprite = null!;
    private readonly List<Tween> enableTweens = [];
    private readonly List<Tween> unreadEffectTweens = [];

    public MissionInfoUI? missionInfoUI { get; private set; }

    public int seasonNum { get; private set; }

    public RankingMissionProgress? missionInfo { get; private set; }

    public bool unread { get; private set; } = true;

    public bool IsSelected => selectObject.ActiveSelf;

    /// <summary>The player's own record of read letters on this device.</summary>
    public string ReadCheckKey => letterReadCheckKey + SdkManager.instance.GetUserID(SdkManager.UserIdType.TESSIK_ID);

    public void Initialize(MissionInfoUI owner, int season, RankingMissionProgress? mission)
    {
        selectObject = Get("LetterSprite/SelectSprite");
        letterSprite = Get<Sprite>("LetterSprite");
        readRoot = Get("LetterSprite/Read");
        unreadRoot = Get("LetterSprite/UnRead");
        clearSprite = Get<Sprite>("LetterSprite/ClearSprite");
        rewardEffect = Get("LetterSprite/ClearSprite/RewardEffectSprite");
        // Initialize may run again on the same letter, so the lists are emptied before the tweens
        // are collected anew.
        enableTweens.Clear();
        unreadEffectTweens.Clear();
        // Group 0 plays each time the letter is enabled; tweens of other groups run only while the
        // letter is unread.
        foreach (var tween in letterSprite.Object.FindComponents<Tween>())
            (tween.Group == 0 ? enableTweens : unreadEffectTweens).Add(tween);

        (missionInfoUI, missionInfo, seasonNum) = (owner, mission, season);
        selectObject.SetActive(false);
        UpdateLetterState();
    }

    public void UpdateMission(RankingMissionProgress mission)
    {
        missionInfo = mission;
        UpdateLetterState();
    }

    public void UpdateLetterState()
    {
        if (missionInfo?.mission is not { } definition)
        {
            Object.SetActive(false);
            return;
        }

        unread = IsUnread();
        foreach (var tween in unreadEffectTweens)
        {
            // Each tween is rewound even when it will not play again, so that a letter just opened
            // does not stay frozen halfway through the effect.
            tween.Enabled = false;
            tween.ResetToBeginning();
            if (unread)
                tween.PlayForward();
        }

        letterSprite.SpriteName = string.Format(
            CultureInfo.InvariantCulture, letterSpriteNameForm, definition.difficulty.ToString().ToLowerInvariant(), unread ? 1 : 2);
        var shown = unread ? unreadRoot : readRoot;
        shown.Get("Normal").SetActive(!definition.epic);
        shown.Get("Gold").SetActive(definition.epic);
        readRoot.SetActive(!unread);
        unreadRoot.SetActive(unread);

        clearSprite.SpriteName = missionInfo.confirmed ? "mission_ranking_mission_clear_01" : "mission_ranking_mission_reward";
        clearSprite.Object.SetActive(missionInfo.achieved || missionInfo.confirmed);
        // The effect sits under clearSprite, so for a mission not yet achieved it stays hidden
        // with its parent, even though it is switched on here.
        rewardEffect.SetActive(!missionInfo.confirmed);
    }

    public bool IsUnread() => missionInfo == null
        || PrefsUtils.GetObject<MissionLetterReadChecker>(ReadCheckKey) is not { } checker
        || checker.isUnread(seasonNum, missionInfo.id);

    /// <summary>
    /// Only the first selection of an unread letter writes to the device. A record from another
    /// season is replaced, not extended: opening a letter in season 5 drops the ids kept for season
    /// 4.
    /// </summary>
    public void Select(bool selected)
    {
        selectObject.SetActive(selected);
        if (!selected || !unread || missionInfo == null)
            return;

        var checker = PrefsUtils.GetObject<MissionLetterReadChecker>(ReadCheckKey) is { } kept && kept.seasonNum == seasonNum
            ? kept
            : new MissionLetterReadChecker { seasonNum = seasonNum };
        // The id must be added and stored before UpdateLetterState, which reads the record again
        // to decide whether the letter is unread. A new record also has no id list yet, and
        // isUnread would take that as everything read.
        checker.Read(missionInfo.id);
        PrefsUtils.SetObject(ReadCheckKey, checker);
        UpdateLetterState();
    }

    public void OnClickSelect()
    {
        // Clicks are dropped when the letter is already selected, during the reveal, and while the
        // layer waits for a reply.
        if (IsSelected || missionInfoUI is not { isPlayingProduceAnimation: false } owner || owner.missionRankingLayer is { waitForApiResult: true })
            return;

        if (missionInfo != null)
            owner.MissionSelect(missionInfo.id);
    }

    protected override void OnEnabled()
    {
        foreach (var tween in enableTweens)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }
}

/// <summary>The letters that a player has opened, for one season at a time.</summary>
public sealed class MissionLetterReadChecker
{
    public int seasonNum { get; set; }

    public List<int>? alreadyReadIds { get; set; }

    public void Read(int id)
    {
        alreadyReadIds ??= [];
        if (!alreadyReadIds.Contains(id))
            alreadyReadIds.Add(id);
    }

    /// <summary>Every letter of another season is unread; a record without ids has read them all.</summary>
    public bool isUnread(int season, int id) => season != seasonNum || (alreadyReadIds != null && !alreadyReadIds.Contains(id));
}
