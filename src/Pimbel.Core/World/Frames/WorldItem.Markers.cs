/*
 * Dresses each stage gate with its markers: profiles, grade, gifts, master, NPC and Mopple.
 * ShowStage is the way in. The frame's refresh calls it for one stage after another, and it gives
 * the gate its stage before it runs the marker methods, which read the stage number back from the
 * gate. Markers made through Place are held in fields of the gate, so they stay with it when the
 * frame is reused. What to show is worked out from MapProgress, SharedData and the marks that came
 * with the frame's last update.
 */
namespace Pimbel.World;

// What stands on and around each stage gate. A marker is made when it is first needed, and from then on only refilled.
public sealed partial class WorldItem
{
    private const int ActiveWorldBalloonDepth = 420;
    private const string NoMopple = "NONE";

    public enum STAGE_TEMPLATE_TYPE
    {
        FRIEND_PROFILE,
        MYPROFILE,
        STAGE_GRADE,
        STAGE_MASTER,
        STAGE_NPC,
        STAGE_GIFT,
        LAST_WORLD,
        LAST_WORLD_BG,
    }

    /// <summary>
    /// Master and NPC share one template. A type without a case gives null, and Place then has no
    /// marker to show.
    /// </summary>
    public static Template? GetStageTemplate(STAGE_TEMPLATE_TYPE type)
    {
        var bundles = AssetBundleManager.instance;
        return type switch
        {
            STAGE_TEMPLATE_TYPE.FRIEND_PROFILE => bundles.LoadFrom<Template>(ASSET_BUNDLES.WORLD_UI, "FriendProfile"),
            STAGE_TEMPLATE_TYPE.MYPROFILE => bundles.LoadFrom<Template>(ASSET_BUNDLES.WORLD_UI, "MyProfile"),
            STAGE_TEMPLATE_TYPE.STAGE_GRADE => bundles.LoadFrom<Template>(ASSET_BUNDLES.WORLD_UI, "StageGrade"),
            STAGE_TEMPLATE_TYPE.STAGE_MASTER or STAGE_TEMPLATE_TYPE.STAGE_NPC =>
                bundles.LoadFrom<Template>(ASSET_BUNDLES.WORLD_UI, "StageMaster"),
            STAGE_TEMPLATE_TYPE.STAGE_GIFT => bundles.LoadFrom<Template>(ASSET_BUNDLES.WORLD_UI, "StageSpecialGift"),
            STAGE_TEMPLATE_TYPE.LAST_WORLD => bundles.LoadFrom<Template>(Constant.ASSET_BUNDLE_NAME_WORLD, "LastWorld"),
            STAGE_TEMPLATE_TYPE.LAST_WORLD_BG => bundles.LoadFrom<Template>(Constant.ASSET_BUNDLE_NAME_WORLD, "LastWorldBg"),
            _ => null,
        };
    }

    /// <summary>Shows a marker, making it if need be, and gives it back; or hides it and gives null.</summary>
    internal static SceneObject? Place(ref SceneObject? marker, STAGE_TEMPLATE_TYPE type, SceneObject parent, bool shown = true)
    {
        // The caller's field is passed by reference, so a marker made here is found again at the
        // next call. One that has never been needed is not made just to be hidden.
        if (shown && marker == null)
            marker = GetStageTemplate(type)?.Instantiate(parent);
        marker?.SetActive(shown);
        return shown ? marker : null;
    }

    /// <summary>
    /// Either dictionary may be null. Comparing with true turns that into "no gift" instead of a
    /// failure.
    /// </summary>
    private static bool HasGift(int stage) =>
        SharedData.instance.stageSpecialEventGiftDic?.ContainsKey(stage) == true
        || SharedData.instance.stageSpecialGiftDic?.ContainsKey(stage) == true
        || MapProgress.GiftMoppleAt(stage) != null;

    /// <summary>The two stages of a walk that is still to be shown.</summary>
    private static bool IsOnWalk(int stage) => MapProgress.IsNextStageOpening && MapProgress.ActiveStage - stage is 0 or 1;

    /// <summary>
    /// While the player waits at the world gate, ShowWorldGate puts the Mopple there, so the active
    /// stage must not show it as well.
    /// </summary>
    private static bool HasPlayer(StageGate stageGate) => stageGate.stageNum == MapProgress.ActiveStage && !MapProgress.WaitsAtWorldGate;

    private static void ShowMyProfile(StageGate stageGate)
    {
        if (HasPlayer(stageGate))
            stageGate.ShowProfile();
        else
            stageGate.myProfile?.SetActive(false);
    }

    private static void ShowSpecialGift(StageGate stageGate, WorldInfo info)
    {
        var (shared, stage) = (SharedData.instance, stageGate.stageNum);
        var isBoss = shared.IsBossStage(stage);
        var marker = Place(ref stageGate.specialGift, STAGE_TEMPLATE_TYPE.STAGE_GIFT, stageGate.Object, isBoss || HasGift(stage));
        // A boss marker is filled at any time, but an ordinary gift is not filled on the two
        // stages of a pending walk. With stage 31 active and about to open, those are 30 and 31.
        if (marker?.FindComponent<StageSpecialGiftItem>() is not { } gift || (!isBoss && IsOnWalk(stage)))
            return;

        // The order decides what a stage shows when several apply: boss first, then the event
        // gift, then the special gift, and the Mopple box last.
        if (isBoss)
            gift.InitBoss(MapProgress.IsCleared(stage));
        else if (shared.stageSpecialEventGiftDic?.GetValueOrDefault(stage) is { } star)
            gift.InitStarEvent(stageGate.Object, bigStar: star.goodsType == GoodsType.RBOX_STAR_B);
        else if (shared.stageSpecialGiftDic?.GetValueOrDefault(stage) is { } special)
            gift.InitSpecial(special, info.num);
        else
            gift.SetBasicMoppleBox(MapProgress.GiftMoppleAt(stage), stage);
    }

    private void ShowStage(StageGate stageGate, Stage stage, WorldInfo info)
    {
        // The stage that a walk is still to reach pops in at its end. A world's first stage has no walk to it: it shows its number on
        // the stone until the player lands there, through the flight, the gate's opening and the landing at a sector's airfield.
        var opensLater = MapProgress.IsNextStageOpening && stage.num == MapProgress.ActiveStage;
        var isWorldsFirst = info.orderInSameWorld == 1 && info.stages?.FirstOrDefault() == stage;
        stageGate.SetActive(!opensLater || isWorldsFirst);
        // This must come before the markers, since they go by the gate's stageNum, and a reused
        // gate last stood for another stage.
        stageGate.Init(stage);

        // Friends are keyed by the stage number as text, so stage 12 is looked up as "12". A stage
        // without friends gives null, which hides their profiles.
        var friends = marks.Friends.GetValueOrDefault($"{stage.num}");
        ShowFriendPorfile(stageGate, friends);
        ShowClearedGrade(stageGate);
        ShowMyProfile(stageGate);
        ShowSpecialGift(stageGate, info);
        ShowMasterGift(stageGate, info);
        ShowNpc(stageGate);
        ShowMopple(stageGate, friends);
        if (opensLater)
            stageGate.ShowUnopened(playerArrives: isWorldsFirst);
    }

    private static void ShowFriendPorfile(StageGate stageGate, List<GameFriend>? friends) =>
        Place(ref stageGate.friendProfiles, STAGE_TEMPLATE_TYPE.FRIEND_PROFILE, stageGate.Object, friends != null)
            ?.GetComponent<FriendProfileItem>().Init(friends);

    private void ShowClearedGrade(StageGate stageGate)
    {
        // A stage with no entry counts as grade 0, which hides the marker. SetGrade is called even
        // then, so that the gate does not go on with the grade of its previous stage.
        var grade = marks.Grades.GetValueOrDefault(stageGate.stageNum);
        Place(ref stageGate.grades, STAGE_TEMPLATE_TYPE.STAGE_GRADE, stageGate.Object, grade > 0);
        stageGate.SetGrade(grade);
    }

    private void ShowMasterGift(StageGate stageGate, WorldInfo info)
    {
        var isHere = stageGate.stageNum == marks.MasterGiftStage;
        var master = Place(ref stageGate.stageMaster, STAGE_TEMPLATE_TYPE.STAGE_MASTER, stageGate.Object, isHere);
        // Away from the master's stage Place has given null, and nothing is set. The depth is
        // changed only in the player's current world.
        if (info.num == MapProgress.ActiveWorld)
            master?.GetComponent<StageMasterGiftGameObj>().SetGiftBallonDepth(ActiveWorldBalloonDepth);
    }

    /// <summary>
    /// The NPC looks the same as the master but has its own field, so the two are switched
    /// independently.
    /// </summary>
    private void ShowNpc(StageGate stageGate) =>
        Place(ref stageGate.stageNpc, STAGE_TEMPLATE_TYPE.STAGE_NPC, stageGate.Object, stageGate.stageNum == marks.ArrivalRewardStage);

    /// <summary>
    /// The player comes before any friend. With nobody to show, Character is used as it is, because
    /// a gate without one has nothing to remove.
    /// </summary>
    private void ShowMopple(StageGate stageGate, List<GameFriend>? friends)
    {
        if (HasPlayer(stageGate))
            stageGate.EnsureCharacter()?.ShowPlayer();
        else if (PickVisitor(stageGate.stageNum, friends) is { } friend)
            stageGate.EnsureCharacter()?.SetMopple(friend.moppleId, friend.petId, friend.velmarId);
        else
            stageGate.Character?.RemoveMopple();
    }

    /// <summary>One of the friends at a stage, when nothing else stands on it.</summary>
    private GameFriend? PickVisitor(int stage, List<GameFriend>? friends)
    {
        // The active stage counts as taken even while the player waits at the world gate, so no
        // friend appears there in the meantime.
        var isTaken = stage == MapProgress.ActiveStage || stage == marks.MasterGiftStage || stage == marks.ArrivalRewardStage;
        if (friends is not { Count: > 0 } || isTaken || HasGift(stage) || IsOnWalk(stage))
            return null;

        // The draw is made anew at each refresh, so another friend may stand here the next time
        // the frame is filled.
        var friend = friends[Rng.Cosmetic.Next(friends.Count)];
        // A friend whose pet info is missing, or names no Mopple, leaves the stage empty. There is
        // no second draw among the others.
        return PetInspector.instance.GetPetInfo(friend.moppleId, useDummy: false)?.moppleId is null or "" or NoMopple ? null : friend;
    }
}
