/*
 * Draws one mission's row and answers the taps on it. UpdateItem must run first, since it stores
 * the mission, the two callbacks and the price of a change that the click handlers read. A tap on
 * a reached goal passes its id to the receive callback, while a tap on an unreached one goes
 * through OnClickLink to a layer, a scene or the world behind the board. A change is agreed to in
 * another layer or popup, which calls back into ChangeMission; its reply replaces the stored
 * mission and starts PlayMissionChange, which redraws the texts while the eraser covers them.
 */
using System.Globalization;
using Pimbel.Model;
using static Pimbel.Constant;

namespace Pimbel;

/// <summary>
/// One goal of the quest-mission board: its progress and points, the take-points button of a reached goal, the link to where an
/// unreached one is played, and the paid change of its mission, with the eraser's animation.
/// </summary>
public sealed class QuestMissionListItem : Component
{
    /// <summary>
    /// Left edge of the eraser's stroke; with ErasingWidth added, its right edge is at -264 + 456 =
    /// 192, where the second half of the animation anchors it.
    /// </summary>
    private const float ErasingX = -264;
    private const float ErasingWidth = 456;
    /// <summary>
    /// Seconds for each half of the stroke. The loops multiply time by 2 to get a share from 0 to
    /// 1, so that factor has to change along with this value.
    /// </summary>
    private const float HalfPhase = 0.5f;
    private static readonly Color RevealFrom = Color.FromBytes(0, 19, 54);
    private static readonly Color RevealTo = Color.FromBytes(0, 222, 255);

    /// <summary>
    /// Must stay above AlwaysLinked: static fields are initialised in the order they are written,
    /// and that set is built from these letters. Each letter yields two types, so "B" gives
    /// B_ADVENTURE_NEW_STAGE_CLEAR and B_QUEST_NEW_STAGE_CLEAR.
    /// </summary>
    private static readonly string[] CharacterGroups = ["B", "P", "G", "Z", "T", "R", "F"];

    /// <summary>
    /// Types whose link shows in whatever scene the board is open. A type added here also needs a
    /// case in OnClickLink, or its link shows and a tap does nothing.
    /// </summary>
    private static readonly HashSet<string> AlwaysLinked =
    [
        .. CharacterGroups.SelectMany(group => new[] { $"{group}_ADVENTURE_NEW_STAGE_CLEAR", $"{group}_QUEST_NEW_STAGE_CLEAR" }),
        "FRIEND_PROFILE", "HEART_SEND", "GAIN_MISSION_TROPHY", "HEART_REQUEST", "EXPLORE_SEND", "INVITE", "ALBA_STAGE_CLEAR", "JUICE_USE",
        "ITEM_GACHA", "DAILY_MISSION_ALL_CLEAR",
    ];

    /// <summary>
    /// Types whose link is withheld during a stage. Their taps close the board or change to the
    /// quest world rather than open a layer.
    /// </summary>
    private static readonly HashSet<string> LinkedOutsideStage =
    [
        "STAGE_STAR_COLLECT", "SHARE", "QUEST_WORLD_CROWN_GRADE_CLEAR", "NEW_BOSS_STAGE_CLEAR", "ADVENTURE_NEW_STAGE_CLEAR", "TREASURE_PIECE_GAIN",
        "ADVENTURE_WORLD_CROWN_GRADE_CLEAR", "MOPPLE_BALL_GAIN_FROM_STAGE_CLEAR", "QUEST_NEW_STAGE_CLEAR", "BOSS_STAGE_CLEAR",
    ];

    // What a goal is about, by the first word of its type that names it; the row's picture says it before its text is read.
    private static readonly (string Word, string Sprite)[] KindSprites =
    [
        ("HEART", "icon_heart"), ("INVITE", "quest_kind_invite"), ("FRIEND", "quest_kind_friends"), ("SHARE", "quest_kind_friends"),
        ("BOSS", "quest_kind_boss"), ("TROPHY", "icon_trophy"), ("DAILY_MISSION", "quest_kind_daily"), ("GACHA", "icon_gift"),
        ("SPIN", "icon_gift"), ("MOPPLE_BALL", "icon_gift"), ("JUICE", "quest_kind_juice"), ("TREASURE", "icon_box"),
        ("EXPLORE", "quest_kind_explore"), ("CROWN", "icon_crown"), ("STAR", "icon_star"),
    ];

    private const string StageKindSprite = "quest_kind_stage";

    private QuestMissionInfo? questMissionInfo;
    private Goods replaceGoods = Goods.Of(GoodsType.NONE, 0);
    private Action<int>? GetPointAction;
    private Action<QuestMissionInfo>? UpdateReplaceMission;
    /// <summary>
    /// Gathered once from the button and its label, rewound by each UpdateItem and played by
    /// OnClickReceive.
    /// </summary>
    private readonly List<Tween> receiveButtonTweens = [];
    private bool initialized;

    // The eraser's stroke over the mission that the player changed, which holds the board's touch until it is done.
    private TouchHold? changing;

    public QuestMissionInfo? Info => questMissionInfo;

    public bool IsChanging { get; private set; }

    public string Description => Find<Label>("DescLabel")?.Text ?? "";

    public static bool IsPossibleLink(string? missionType) => missionType != null
        && (AlwaysLinked.Contains(missionType) || (LinkedOutsideStage.Contains(missionType) && Scenes.Current != SCENE_NAME_INGAME));

    /// <summary>
    /// Tells the types built from CharacterGroups by the underscore in second place:
    /// B_QUEST_NEW_STAGE_CLEAR passes, HEART_SEND does not. Another type of that shape in
    /// AlwaysLinked would be sent to the Mopple layer too.
    /// </summary>
    private static bool IsCharacterStage(string type) => AlwaysLinked.Contains(type) && type.Length > 2 && type[1] == '_';

    public void UpdateItem(int index, QuestMissionInfo? missionInfo, bool isLast, Action<int> receiveAction, Action<QuestMissionInfo> replaceAction, QuestMissionSeason? seasonData)
    {
        // The row can be filled repeatedly, and gathering the tweens again would list each of them
        // twice.
        if (!initialized)
        {
            initialized = true;
            foreach (var path in new[] { "ReceivePossible/ButtonSprite", "ReceivePossible/PointLabel" })
                receiveButtonTweens.AddRange(Find(path)?.FindComponents<Tween>() ?? []);
        }

        // An earlier claim may have played these to their end, so a reused row has to be rewound
        // before it shows its next mission.
        foreach (var tween in receiveButtonTweens)
            tween.ResetToBeginning();

        foreach (var path in new[] { "ReceivePossible/ButtonSprite", "ReceivePossible/PointLabel" })
            Find<Widget>(path)?.Alpha = 1;

        (questMissionInfo, GetPointAction, UpdateReplaceMission) = (missionInfo, receiveAction, replaceAction);
        // Without season data the price becomes NONE and 0, which hides the change button on the
        // next line.
        replaceGoods = Goods.Of(seasonData?.replaceGoodsType ?? GoodsType.NONE, seasonData?.replacePrice ?? 0);
        Find("ReplaceSprite")?.SetActive(replaceGoods.goodsType != GoodsType.NONE && replaceGoods.amount > 0);
        Find("EraserSprite")?.SetActive(false);
        Find("ErasingSprite")?.SetActive(false);
        Find("BottomLineSprite")?.SetActive(isLast);
        // The fields are already overwritten at this point, so a hidden row does not keep hold of
        // the mission it showed before.
        if (missionInfo?.mission is not { } mission)
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        Find("BgSprite")?.SetActive(missionInfo.achieved);
        Find<Sprite>("KindSprite")?.SpriteName = KindSprite(mission.missionType);
        // Only a goal that is reached and not yet claimed offers its points; a claimed one shows
        // the Clear mark instead.
        Find("ReceivePossible")?.SetActive(missionInfo.achieved && !missionInfo.confirmed);
        Find<Sprite>("ReplaceSprite")?.SpriteName = missionInfo.achieved ? "zelanschool_change2" : "zelanschool_change1";
        // A reached goal keeps the button's other picture but takes no tap, so only an unreached
        // mission can be changed from here.
        Find<HitArea>("ReplaceSprite")?.Enabled = !missionInfo.achieved;
        DrawLinkAndTexts(missionInfo);
        Find("Clear")?.SetActive(missionInfo.confirmed);
    }

    /// <summary>
    /// The first entry whose word occurs in the type wins, so order matters where a type holds two
    /// of the words. With no match, Array.Find returns a default tuple whose Sprite is null, and
    /// the stage picture is used, as for ADVENTURE_NEW_STAGE_CLEAR.
    /// </summary>
    public static string KindSprite(string? missionType) =>
        Array.Find(KindSprites, kind => missionType?.Contains(kind.Word, StringComparison.Ordinal) == true).Sprite ?? StageKindSprite;

    public void OnClickReceive()
    {
        // The Clear mark doubles as the record that the points were taken: it is switched on
        // below, so a second tap stops here.
        if (Find("Clear") is not { } clear || clear.ActiveSelf || questMissionInfo == null)
            return;

        GetPointAction?.Invoke(questMissionInfo.id);
        clear.SetActive(true);
        foreach (var tween in clear.FindAllInChildren<Tween>())
            tween.PlayForward();

        foreach (var tween in receiveButtonTweens)
            tween.PlayForward();
    }

    public void OnClickLink()
    {
        if (questMissionInfo?.mission?.missionType is not { Length: > 0 } type)
            return;

        var scenes = SceneManager.instance;
        var shared = SharedData.instance;
        void Open(string layer, params object?[] param) => scenes.ShowLayer(layer, SceneManager.HidePrevLayerType.ONE, param);

        // The cases mirror AlwaysLinked and LinkedOutsideStage; a type with no case falls through
        // without any effect.
        switch (type)
        {
            case var _ when IsCharacterStage(type):
                Open("MoppleMainLayer", false);
                break;
            case "FRIEND_PROFILE" or "HEART_SEND":
                Open("FriendRankingLayer");
                break;
            case "GAIN_MISSION_TROPHY":
                // Both the ranking and its reward period must have time left, otherwise the player
                // gets the warning for this type.
                if (MissionRankingState.Session.missionRankingRemainSeconds > 0 && MissionRankingState.Session.missionRankingRewardRemainSeconds > 0)
                    Open("MissionRankingLayer");
                else
                    Warn(type);
                break;
            case "HEART_REQUEST":
                Open("GameFriendLayer", GAMEFRIENDLAYER_TYPE.REQUEST_HEART);
                break;
            case "EXPLORE_SEND":
                Open("ExploreMainLayer");
                break;
            case "QUEST_WORLD_CROWN_GRADE_CLEAR" or "QUEST_NEW_STAGE_CLEAR":
                // In the quest world already, closing the board is enough; elsewhere the world
                // must have at least a second left before the scene changes.
                if (Scenes.Current == SCENE_NAME_QUEST_WORLD)
                    CloseBoard(scrollToWorld: false);
                else if (QuestWorldState.Session.questWorldRemainSeconds < 1)
                    Warn(type);
                else
                    scenes.GoToScene(SCENE_NAME_QUEST_WORLD);
                break;
            case "INVITE":
                Open("SarvoFriendLayer");
                break;
            case "ALBA_STAGE_CLEAR":
                if (HiddenLandState.Session.albaLandRemainSeconds < 1)
                    Warn(type);
                else
                    Open("AlbaLandMainLayer");
                break;
            case "JUICE_USE":
                Open("StarShopLayer", 3);
                break;
            case "ITEM_GACHA":
                if (ShopState.Session.itemGachaInfo != null)
                    Open("ItemGachaLayer");
                break;
            case "DAILY_MISSION_ALL_CLEAR":
                Open("DailyMissionLayer");
                break;
            case "STAGE_STAR_COLLECT" or "SHARE" or "NEW_BOSS_STAGE_CLEAR" or "ADVENTURE_NEW_STAGE_CLEAR" or "TREASURE_PIECE_GAIN"
                or "ADVENTURE_WORLD_CROWN_GRADE_CLEAR" or "MOPPLE_BALL_GAIN_FROM_STAGE_CLEAR" or "BOSS_STAGE_CLEAR":
                CloseBoard(scrollToWorld: true);
                break;
        }
    }

    public void OnClickReplace()
    {
        // The layer's arguments are plain objects, so the cast fixes the delegate's type as Action
        // for whoever reads it back.
        if (replaceGoods.goodsType != GoodsType.NONE && replaceGoods.amount > 0)
            SceneManager.instance.ShowLayer("QuestMissionChangeLayer", SceneManager.HidePrevLayerType.NONE, [replaceGoods, (Action)ChangeMission]);
        else
            SceneManager.instance.ShowConfirmPopup(Localization.Get("Text.QuestMission.Change.Free"), ChangeMission);
    }

    /// <summary>
    /// The text's key ends in the mission type, for example
    /// Text.QuestMission.Link.Warn.ALBA_STAGE_CLEAR, so a new type that warns needs its own text.
    /// </summary>
    private static void Warn(string type) =>
        SceneManager.instance.ShowGeneralPopup(Localization.Get($"Text.QuestMission.Link.Warn.{type}"));

    private void CloseBoard(bool scrollToWorld)
    {
        if (Object.FindInParents<QuestMissionLayer>() is not { } board)
            return;

        board.CloseByButton();
        // The lobby scrolls only when the world scene is current; in other scenes the board just
        // closes.
        if (scrollToWorld && Scenes.Current == SCENE_NAME_WORLD && WorldInitializer.instance is { } lobby && PimbelUtils.User is { } user)
            lobby.GoWorld(user.activeWorld);
    }

    private void ChangeMission()
    {
        if (questMissionInfo == null)
            return;

        // The board holds touch until the answer, which it drops if it has closed meanwhile; a refusal gets the common popup and
        // leaves the mission as it was.
        var slot = questMissionInfo.id;
        WindowBase.Of(this)!.Send(MissionsRequests.ChangeQuestMission(slot), result =>
        {
            // An answer without a changed mission, or one that arrives after the row is destroyed,
            // alters nothing.
            if (result.Missions().changeQuestMission is not { } changed || IsDestroyed)
                return;

            // Stored before the animation starts, because PlayMissionChange reads this field
            // halfway through to draw the new texts.
            questMissionInfo = changed;
            UpdateReplaceMission?.Invoke(changed);
            // Two strokes at once would fight over the same sprite's width and pivot.
            StopRoutine(nameof(PlayMissionChange));
            StartRoutine(PlayMissionChange());
        });
    }

    private void DrawLinkAndTexts(QuestMissionInfo info)
    {
        // Callers must pass info that has a mission. PlayMissionChange also calls this, so it
        // draws only what differs between two unreached missions.
        var mission = info.mission!;
        bool link = !info.achieved && IsPossibleLink(mission.missionType);
        Find("LinkToContents")?.SetActive(link);
        // At most one of the two is on: the link if the type has one, else the plain points. For a
        // reached goal both are off.
        Find("ReceiveImpossible")?.SetActive(!info.achieved && !link);
        Find<Label>("DescLabel")?.Text = QuestMissionLayer.MissionText(info);
        foreach (var path in new[] { "ReceivePossible/PointLabel", "ReceiveImpossible/PointLabel", "LinkToContents/PointLabel" })
            Find<Label>(path)?.Text = string.Format(CultureInfo.InvariantCulture, "{0}p", mission.point);
    }

    private IEnumerator PlayMissionChange()
    {
        IsChanging = true;
        // A stroke stopped midway does not reach its own End below, so its hold is released here
        // before a new one is taken.
        changing?.End();
        changing = WindowBase.Of(this)?.HoldTouch("the eraser changing a mission");
        var eraser = Find("EraserSprite");
        var erasing = Find<Sprite>("ErasingSprite");
        var desc = Find<Label>("DescLabel");
        eraser?.SetActive(true);
        erasing?.Object.SetActive(true);
        float least = 8;
        if (erasing != null)
        {
            // Anchored on the left, the stroke grows rightwards from ErasingX.
            erasing.Pivot = Pivot.Left;
            erasing.Object.LocalPosition = new Vector3(ErasingX, 0, 0);
            erasing.Width = least;
        }

        for (float t = 0; t < HalfPhase; t += GameTime.Delta)
        {
            // Halfway through this half, at t = 0.25, the width is 8 + 448 * 0.5 = 232.
            erasing?.Width = MathF.Ceiling(Math.Min(ErasingWidth, Maths.Lerp(least, ErasingWidth, 2 * t)));
            yield return null;
        }

        // The loop can leave off short of full width, so it is set outright; the texts are then
        // swapped under the full stroke.
        erasing?.Width = ErasingWidth;
        eraser?.SetActive(false);
        if (questMissionInfo != null)
            DrawLinkAndTexts(questMissionInfo);

        if (erasing != null)
        {
            // Anchored on the right at x = 192, the shrinking stroke uncovers the new text from
            // left to right.
            erasing.Pivot = Pivot.Right;
            erasing.Object.LocalPosition = new Vector3(ErasingX + ErasingWidth, 0, 0);
        }

        // The reveal below tints the description every frame, so its own colour is put aside here
        // and restored at the end.
        var kept = desc?.Color ?? Color.White;
        for (float t = 0; t < HalfPhase; t += GameTime.Delta)
        {
            erasing?.Width = MathF.Ceiling(Math.Min(ErasingWidth, Maths.Lerp(ErasingWidth, least, 2 * t)));
            desc?.Color = Color.Lerp(RevealFrom, RevealTo, 2 * t);
            yield return null;
        }

        desc?.Color = kept;
        erasing?.Object.SetActive(false);
        changing?.End();
        IsChanging = false;
    }
}
