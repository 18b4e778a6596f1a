/*
 * Fills one place of the strip and decides what a click on it does. The entry points take a
 * friend's ranking row, an invitable friend or a world-best ranker; each has the profile cell
 * drawn first and then calls UpdateUI, which stores the kind, place, score and friend. Those
 * fields steer the figures, the send tag and OnShowProfile. The order matters, since CreateMopple
 * may overwrite the name the cell has just been given. The figures act in a loop of delayed calls,
 * which each new filling cancels and starts again.
 */
namespace Pimbel;

/// <summary>One place of the ranking strip: a profile cell with its member's Mopple standing on it.</summary>
public sealed class RankingObjectItem : Component
{
    private const float FigureScale = 0.6f;
    private const float PairInterval = 30;
    private const float ShortestRest = 2;
    private const float LongestRest = 5;

    /// <summary>
    /// UpdateUI sets this on every filling, to null unless a profile is passed, so no friend
    /// lingers from an earlier use.
    /// </summary>
    private GameFriend? rankFriend;
    /// <summary>
    /// Written by InitializeInvite alone and read only while initType is INVITABLE_FRIEND, so a
    /// value left from an earlier filling has no effect.
    /// </summary>
    private SdkFriend? inviteFriend;
    private Mopple? petMopple;
    private Mopple? tolmo;

    public enum InitType
    {
        MY_RANK = 0,
        FRIEND_RANK = 1,
        INVITABLE_FRIEND = 2,
        WORLD_BEST = 3,

        /// <summary>A place that nobody holds.</summary>
        DEFAULT = 4,
    }

    public InitType initType { get; private set; } = InitType.DEFAULT;

    public int score { get; private set; }

    public int rank { get; private set; }

    private RankProfileUI profileUI => GetComponent<RankProfileUI>();

    private SceneObject sendTag => Get("SendTag");

    public void InitializeRankInfo(Ranking? ranking)
    {
        if (ranking is null)
        {
            InitializeDefault();
        }
        else if (ProfileCards.IsPlayer(ranking.velmarId))
        {
            profileUI.InitializeMine(ranking.score);
            // No friend is passed here, so rankFriend is null; ChooseFigures takes the player's
            // figures from the equipped pet instead.
            UpdateUI(InitType.MY_RANK, ranking.rank, ranking.score);
        }
        else
        {
            profileUI.Initialize(ranking.gameFriend, ranking.score);
            UpdateUI(InitType.FRIEND_RANK, ranking.rank, ranking.score, ranking.gameFriend);
        }
    }

    public void InitializeDefault() => InitializeInvite(null);

    public void InitializeInvite(SdkFriend? friend)
    {
        inviteFriend = friend;
        profileUI.InitializeInvitableFriend(friend, 0);
        // The place stays 0, for which RankTag shows neither medal nor number.
        UpdateUI(friend is null ? InitType.DEFAULT : InitType.INVITABLE_FRIEND);
    }

    public void InitializeWorldBest(int place, WorldBestRanker? ranker)
    {
        if (ranker?.profile is not { } profile)
        {
            profileUI.InitializeInvitableFriend(null, 0);
            // The place is passed although nobody holds it, so its medal or number still shows.
            UpdateUI(InitType.DEFAULT, place);
        }
        else if (ProfileCards.IsPlayer(profile.velmarId))
        {
            profileUI.InitializeMine(ranker.score);
            UpdateUI(InitType.MY_RANK, place, ranker.score, profile);
        }
        else
        {
            // The profile says what may be shown and the cell asks what to hide, hence the
            // negations. With showProfile true and showNickname false, the photo stays and the
            // name takes its private form.
            profileUI.Initialize(profile, ranker.score, unknownPlayer: true, !profile.showProfile, !profile.showNickname);
            UpdateUI(InitType.WORLD_BEST, place, ranker.score, profile);
        }

        // Runs after all three branches, so a reward left from an earlier ranker is replaced, or
        // hidden when there is none.
        SetWorldBestReward(ranker?.reward);
    }

    public void OnShowProfile()
    {
        switch (initType)
        {
            case InitType.MY_RANK:
                MemberCards.Show(null);
                break;
            // The condition covers both kinds, so a row without a profile opens nothing. DEFAULT
            // has no case and ignores the click.
            case InitType.FRIEND_RANK or InitType.WORLD_BEST when rankFriend is not null:
                // Whether a heart can be sent may have changed while the card was open, so the tag
                // is worked out again on closing.
                MemberCards.Show(rankFriend)?.OnClose += UpdateSendTag;
                break;
            case InitType.INVITABLE_FRIEND when inviteFriend is not null:
                object?[] invitee = [inviteFriend.uuid, inviteFriend.nickname];
                SceneManager.instance.ShowLayer<InviteFriendPopupLayer>(SocialLayerName.INVITE_CONFIRM_LAYER, param: invitee)
                    ?.SetInviteDisableAction(DisableInvitation);
                break;
        }
    }

    private void DisableInvitation()
    {
        FindComponent<HitArea>()?.Enabled = false;
        Find("SendTag")?.SetActive(false);
    }

    private void SetWorldBestReward(Goods? goods)
    {
        var worldBestGoodsItemRoot = Find("WorldBestReward");
        worldBestGoodsItemRoot?.SetActive(goods is not null);
        worldBestGoodsItemRoot?.Get<GoodsItemUI>("GoodsItem").Initialize(goods);
    }

    private void UpdateUI(InitType kind, int place = 0, int points = 0, GameFriend? friend = null)
    {
        (initType, rank, score, rankFriend) = (kind, place, points, friend);
        SetActive(true);
        Get("RankTag").EnsureComponent<RankTag>().Init(rank);
        CreateMopple();
        UpdateSendTag();
    }

    private void UpdateSendTag()
    {
        // The card's OnClose can arrive after this item is destroyed, when its children can no
        // longer be used.
        if (IsDestroyed)
            return;

        var isFriend = initType == InitType.FRIEND_RANK;
        sendTag.SetActive(isFriend || initType == InitType.INVITABLE_FRIEND);

        var icon = sendTag.Get<Sprite>("IconSprite");
        icon.SpriteName = isFriend ? "s_rank_request_heart" : "s_rank_Invite_friend";
        // Only a friend's heart can turn grey; for an invitation the SDK is not even asked.
        icon.Grey = isFriend && !SdkManager.instance.CanSendMessageFriend(rankFriend?.velmarId, SdkManager.LinkMessageType.HEART_SEND);
    }

    // The figures take their place in the draw order from the row, so they follow it into whichever layer holds the strip.
    private void CreateMopple()
    {
        var (moppleId, tolmoId) = ChooseFigures();
        if (string.IsNullOrEmpty(moppleId))
            moppleId = Mopple.GetDefaultRandomMoppleId();
        // A friend's row without a profile and a place nobody holds are named after their figure.
        // This has to follow the choice of moppleId, by which the name is looked up.
        if (rankFriend is null && initType is not (InitType.MY_RANK or InitType.INVITABLE_FRIEND))
            profileUI.SetNickname(PetInspector.instance.GetMoppleName(moppleId), false, false);

        var moppleRoot = Get("Mopple");
        moppleRoot.DestroyChildren();
        var pair = Mopple.CreatePair(moppleId, tolmoId, moppleRoot, PairInterval, rankFriend?.velmarId);
        (petMopple, tolmo) = pair;
        foreach (var figure in pair.Figures)
        {
            figure.Scale = FigureScale;
            figure.Noise = false;
        }
        CancelCall(nameof(DoMoppleAction));
        RestBeforeAction();
    }

    private (string? Mopple, string? Tolmo) ChooseFigures()
    {
        if (initType != InitType.MY_RANK)
            return (rankFriend?.moppleId, rankFriend?.petId);

        // Null ids make CreateMopple fall back to a random default Mopple, with no Tolmo id.
        if (PimbelUtils.User?.GetEquipPet()?.moppleId is not { } equipped)
            return (null, null);

        // Takes the id by reference and may change it, so it has to run before the pair is
        // returned.
        PimbelUtils.ChangeUserMoppleIdToLittleMoppleId(ref equipped);
        return (equipped, TolmoInspector.instance.GetEquippedTolmoID());
    }

    private void DoMoppleAction()
    {
        tolmo?.DoAction();
        petMopple?.DoAction();
        RestBeforeAction();
    }

    private void RestBeforeAction()
    {
        // Without a Mopple no further call is booked, and the loop ends here.
        if (petMopple != null)
            CallLater(DoMoppleAction, Rng.CosmeticRange(ShortestRest, LongestRest));
    }
}
