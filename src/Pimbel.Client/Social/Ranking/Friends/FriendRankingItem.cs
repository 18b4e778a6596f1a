/*
 * Fills one row of a friend board and answers the taps on it. UpdateItem drives a fill: it looks
 * up the row's parts once, stores the entry, then either shows the invitation half or goes on
 * through rank, figures, profile and heart buttons. The same row serves one friend after another
 * as the list scrolls, so a fill has to undo what the last friend left behind. Later taps work on
 * the stored entry and report back to the layer, which refreshes its lists. SetData and the update
 * methods expect InitObjects to have run.
 */
using static Pimbel.SdkManager;

namespace Pimbel;

/// <summary>
/// One row of a friend board: the medal or rank, the friend's Mopple, picture, frame and title, the score or the mission awards, and
/// the two heart buttons. After the last friend the same row invites new ones.
/// </summary>
public sealed class FriendRankingItem : Component
{
    private const float FigureScale = 0.4f;
    private const float PairInterval = 20;
    private const float FrameScale = 0.65f;
    private const float TitleScale = 0.325f;
    /// <summary>
    /// The row itself passes 8 as the nickname limit, the confirmation questions pass 7.
    /// </summary>
    private const int NameLength = 8;
    private const int QuestionNameLength = 7;

    /// <summary>
    /// Indexed by rank minus one, so the order must stay first, second, third.
    /// </summary>
    private static readonly string[] Medals = ["rank_gold", "rank_silver", "rank_bronze"];
    private static readonly Color MyNameColor = Color.FromBytes(210, 115, 1);
    private static readonly Color NameColor = Color.FromBytes(80, 63, 35);

    private SceneObject inviteFriendObj = null!;
    private SceneObject rankObj = null!;
    private Sprite scoreSprite = null!;
    private Label score = null!;
    private Sprite medal = null!;
    private Label rankingLabel = null!;
    private SceneObject requestButtonEnable = null!, requestButtonDisable = null!, requestButtonBlocked = null!;
    private SceneObject heartsendButtonEnable = null!, heartsendButtonDisable = null!, heartsendButtonBlocked = null!;
    private SceneObject moppleRoot = null!;
    private Label nameForDisplay = null!;
    private SceneObject defaultPicture = null!;
    private SceneObject picture = null!;
    private SceneObject medalHistoryRoot = null!;
    private List<Label> medalCountList = [];

    /// <summary>
    /// These come from Find and may stay null, so each use tests them. The parts above come from
    /// Get and are used without a test once InitObjects has run.
    /// </summary>
    private Sprite? bg;
    private Sprite? pictureFrame;
    private Sprite? defaultFrameSprite;
    /// <summary>
    /// Built for the friend now shown. They are kept so that the next fill can destroy them before
    /// it loads that friend's own.
    /// </summary>
    private SceneObject? frameObject;
    private SceneObject? titleObject;
    private Mopple? moppleObject;
    private Mopple? tolmoObject;
    private bool objectInitialized;

    public int index { get; private set; }

    public Ranking? ranking { get; private set; }

    public FriendRankingLayer? rankingLayer { get; private set; }

    /// <summary>
    /// Null on the invitation row, and also when an entry carries no gameFriend. The methods that
    /// act on a friend test it first.
    /// </summary>
    private GameFriend? Friend => ranking?.gameFriend;

    /// <summary>
    /// Each step leans on the one before: the parts must be found before SetData touches the
    /// background, and the entry must be stored before Friend can be read. An invitation stops
    /// after the switch of halves, and an entry without a friend stops at UpdateRankInfo, so
    /// neither builds figures nor loads a picture.
    /// </summary>
    public void UpdateItem(string boardId, Ranking? row, int index, FriendRankingLayer layer, bool invite)
    {
        InitObjects();
        SetData(row, index, layer);
        if (invite)
        {
            UpdateToInviteItem();
            return;
        }

        if (!UpdateRankInfo(boardId))
            return;

        CreateMopple();
        UpdateGameFriendInfo();
        UpdateButtons(boardId);
    }

    /// <summary>
    /// The lookups run once per row, and later calls return at the flag. Paths are relative to the
    /// row, so renaming an object in the template means changing it here too.
    /// </summary>
    public void InitObjects()
    {
        if (objectInitialized)
            return;

        objectInitialized = true;
        bg = Find<Sprite>("Background");
        // Both fields hold the same sprite: one use changes its sprite name for player or friend,
        // the other hands it to the loaders of the contest frame and title.
        pictureFrame = defaultFrameSprite = Find<Sprite>("Ranking/FriendInfo/Frame");
        inviteFriendObj = Get("Invite");
        rankObj = Get("Ranking");
        scoreSprite = Get<Sprite>("Ranking/ScoreSprite");
        score = Get<Label>("Ranking/Score");
        medal = Get<Sprite>("Ranking/Medal");
        rankingLabel = Get<Label>("Ranking/RankLabel");
        (requestButtonEnable, requestButtonDisable, requestButtonBlocked) = States("Ranking/RequestButton");
        (heartsendButtonEnable, heartsendButtonDisable, heartsendButtonBlocked) = States("Ranking/HeartSendButton");
        moppleRoot = Get("Ranking/MoppleRoot");
        nameForDisplay = Get<Label>("Ranking/Name");
        defaultPicture = Get("Ranking/FriendInfo/Frame/DefaultPicture");
        picture = Get("Ranking/FriendInfo/Frame/Picture");
        medalHistoryRoot = Get("Ranking/MedalHistory");
        // Award1 to Award3 land at 0 to 2, the same positions UpdateRankInfo reads from
        // missionRankAwards.
        medalCountList = [.. Enumerable.Range(1, 3).Select(place => Get<Label>($"Ranking/MedalHistory/Award{place}/Count"))];

        (SceneObject, SceneObject, SceneObject) States(string button) =>
            (Get($"{button}/Enable"), Get($"{button}/Disable"), Get($"{button}/Blocked"));
    }

    /// <summary>
    /// A null row is allowed and makes Friend null, which is how the invitation row is stored. The
    /// layer is kept for the figures, the refresh after a heart and the invitation button.
    /// </summary>
    public void SetData(Ranking? row, int index, FriendRankingLayer layer)
    {
        (ranking, this.index, rankingLayer) = (row, index, layer);
        // Stripes the list: rows 0, 2 and 4 show the background, rows 1 and 3 hide it.
        bg?.Object.SetActive(index % 2 == 0);
    }

    /// <summary>
    /// Only switches the two halves. What the ranking half showed for an earlier friend stays in
    /// it, hidden, until the next fill.
    /// </summary>
    public void UpdateToInviteItem()
    {
        Object.SetActive(true);
        inviteFriendObj.SetActive(true);
        rankObj.SetActive(false);
    }

    /// <returns>Whether the row has a friend to show.</returns>
    public bool UpdateRankInfo(string boardId)
    {
        inviteFriendObj.SetActive(false);
        rankObj.SetActive(true);
        // A row without a friend disappears altogether. The next fill with a friend, or
        // UpdateToInviteItem, turns it on again.
        Object.SetActive(Friend is not null);
        if (ranking is not { gameFriend: { } friend } row)
            return false;

        // Ranks 1 to 3 show a medal and no number: rank 2 gives Medals[1], "rank_silver". Any
        // other rank shows its number, so rank 4 reads "4". Both parts are switched each time
        // because the row may have shown the other kind before.
        var hasMedal = row.rank is >= 1 and <= 3;
        rankingLabel.Text = hasMedal ? "" : $"{row.rank}";
        rankingLabel.Object.SetActive(!hasMedal);
        medal.Object.SetActive(hasMedal);
        if (hasMedal)
            medal.SpriteName = Medals[row.rank - 1];

        var mission = boardId == MissionRankingBoard;
        scoreSprite.Object.SetActive(!mission);
        score.Object.SetActive(!mission);
        medalHistoryRoot.SetActive(mission);
        if (mission)
        {
            nameForDisplay.Object.LocalXY = new(4, 0);
            // A missing list, a missing entry or a count below 1 reads "-". Awards of [2, 0]
            // therefore show "2", "-" and "-", the last because position 2 lies past the end.
            for (var i = 0; i < medalCountList.Count; i++)
                medalCountList[i].Text = friend.missionRankAwards?.ElementAtOrDefault(i) is >= 1 and var count ? $"{count}" : "-";
            return true;
        }

        // The mission board has returned by now, so a board other than the crown one takes the
        // stage icon.
        scoreSprite.SpriteName = boardId == CrownBoard ? "rank_crown" : "rank_stage";
        score.Text = $"{row.score}";
        // With a score to show, the name moves to 20 and the score line to -20. The mission branch
        // leaves the name at 0, since it has no score line.
        nameForDisplay.Object.LocalXY = new(4, 20);
        scoreSprite.Object.LocalXY = new(0, -20);
        score.Object.LocalXY = new(50, -20);
        return true;
    }

    /// <summary>
    /// Ends with moppleObject and tolmoObject standing for the current friend, by one of two ways:
    /// a new pair when the row has no layer, or figures from the layer's shared store. Owner, scale
    /// and noise are set after both, so neither way may skip the end of the method.
    /// </summary>
    public void CreateMopple()
    {
        if (moppleRoot == null)
        {
            DebugLogger.LogError("A ranking row has no place for its Mopple.");
            return;
        }

        var moppleId = string.IsNullOrEmpty(Friend?.moppleId) ? Mopple.GetDefaultRandomMoppleId() : Friend.moppleId;
        if (rankingLayer?.Figures is not { } figures)
        {
            // The fields are about to be overwritten, so the old pair has to go first or it would
            // stay on the row with nothing pointing at it.
            moppleObject?.Object.Destroy();
            tolmoObject?.Object.Destroy();
            (moppleObject, tolmoObject) = Mopple.CreatePair(moppleId, Friend?.petId ?? "", moppleRoot, PairInterval, Friend?.velmarId);
        }
        else
        {
            // A row that scrolls in keeps the figures it shows already, or takes those another row gave up, before it copies any.
            moppleObject = Refit(figures, moppleObject, moppleId);
            tolmoObject = Refit(figures, tolmoObject, Friend?.petId);

            // As a new pair stands: each on the row's origin before they step apart, the Tolmo drawn over the Mopple.
            foreach (var figure in new[] { moppleObject, tolmoObject })
            {
                if (figure == null)
                    continue;

                figure.Object.LocalXY = default;
                // A kept figure may still be in the middle of an action it began for the row's
                // last friend.
                figure.StopAction();
                figure.Object.SiblingIndex = int.MaxValue;
            }

            // Runs after the loop, once both figures are back on the origin, so that offsets from
            // an earlier fill do not add up.
            Mopple.SetMoppleAndTolmoLocalposition(moppleObject, tolmoObject, PairInterval);
        }

        // A kept figure was another friend's: it follows this one's change of Mopple, and the Tolmo follows nobody's.
        moppleObject?.SetOwner(Friend?.velmarId);
        tolmoObject?.SetOwner(null);
        foreach (var figure in new[] { moppleObject, tolmoObject })
        {
            if (figure == null)
                continue;

            figure.Scale = FigureScale;
            figure.Noise = false;
        }
    }

    /// <summary>
    /// Settles which figure stands in one place of the row. With "AB1" shown, a code of "ab1" keeps
    /// it, "cd2" puts it away and takes or makes "CD2", and null or empty puts it away and returns
    /// null. Codes are compared and asked for in upper case, so two spellings of one code do not
    /// cause a swap.
    /// </summary>
    private Mopple? Refit(ListFigures figures, Mopple? shown, string? code)
    {
        if (shown != null && !string.IsNullOrEmpty(code) && shown.code == code.ToUpperInvariant())
            return shown;

        // The old figure is given up before a new one is asked for, so the row does not hold two
        // for the same place.
        if (shown != null)
            figures.PutAway(shown);
        return string.IsNullOrEmpty(code) ? null : figures.TakeOrMake(code.ToUpperInvariant(), moppleRoot);
    }

    public void UpdateGameFriendInfo()
    {
        if (Friend is not { } friend)
            return;

        // Friend is read through ranking, so a friend found above means ranking is set. The colour
        // follows the entry's mine flag, while the frame and the photo below go by the friend's
        // velmarId.
        nameForDisplay.Color = ranking!.mine ? MyNameColor : NameColor;
        nameForDisplay.Text = PimbelUtils.DisplayNickname(friend.nickname, NameLength);
        defaultPicture.SetActive(true);
        picture.SetActive(true);
        pictureFrame?.SpriteName = ProfileCards.IsPlayer(friend.velmarId) ? "rank_pro_my" : "rank_pro_friend";
        if (ProfileCards.IsPlayer(friend.velmarId))
            ProfilePhotoManager.instance.LoadMine(picture.FindComponent<TextureWidget>(), friend.profileImgUrl ?? "");
        else
            ProfilePhotoManager.instance.LoadMember(friend.profilePictureId, friend.profileImgUrl, picture.FindComponent<TextureWidget>());
        SetProfileFrame(friend.frameId, FrameScale);
        SetProfileTitle(friend.contestTitle, TitleScale);
    }

    /// <summary>
    /// The last friend's frame is destroyed even when the new id is empty, which leaves the plain
    /// sprite showing. Without the default sprite there is nothing to attach to, and the call does
    /// nothing.
    /// </summary>
    public void SetProfileFrame(string? frameId, float scale)
    {
        if (defaultFrameSprite == null)
            return;

        frameObject?.Destroy();
        frameObject = string.IsNullOrEmpty(frameId)
            ? null
            : ProfileFrameLoader.LoadProfileFrame(frameId, ProfileFrameLoader.ProfileFrameType.BASIC, scale, defaultFrameSprite);
    }

    /// <summary>
    /// Replaces the title the same way, but has no test for an empty value: each title goes to the
    /// loader.
    /// </summary>
    public void SetProfileTitle(GoodsType title, float scale)
    {
        if (defaultFrameSprite == null)
            return;

        titleObject?.Destroy();
        titleObject = KingContestTitleObject.LoadTitleObject(title, scale, defaultFrameSprite);
    }

    /// <summary>
    /// The order of the tests decides. The mission board, the player's own row and a row without a
    /// friend show no heart button at all, even if messageBlocked is set. A blocked friend shows
    /// both buttons as blocked, and only then does CanSendMessageFriend decide, separately for
    /// sending and asking.
    /// </summary>
    public void UpdateButtons(string boardId)
    {
        if (boardId == MissionRankingBoard || ranking is { mine: true } || Friend is null)
        {
            SetDisableAllButtons();
            return;
        }

        if (Friend.messageBlocked)
        {
            SetBlockMessageUser();
            return;
        }

        SetEnableSendHeart(SdkManager.instance.CanSendMessageFriend(Friend.velmarId, LinkMessageType.HEART_SEND));
        SetEnableRequestHeart(SdkManager.instance.CanSendMessageFriend(Friend.velmarId, LinkMessageType.HEART_REQUEST));
    }

    public void SetEnableSendHeart(bool enable) => ShowState(heartsendButtonEnable, heartsendButtonDisable, heartsendButtonBlocked, enable);

    public void SetEnableRequestHeart(bool enable) => ShowState(requestButtonEnable, requestButtonDisable, requestButtonBlocked, enable);

    /// <summary>
    /// One block covers both directions, so both buttons change together.
    /// </summary>
    public void SetBlockMessageUser()
    {
        foreach (var state in new[] { requestButtonEnable, requestButtonDisable, heartsendButtonEnable, heartsendButtonDisable })
            state.SetActive(false);
        requestButtonBlocked.SetActive(true);
        heartsendButtonBlocked.SetActive(true);
    }

    public void SetDisableAllButtons()
    {
        foreach (var state in new[] { requestButtonEnable, requestButtonDisable, requestButtonBlocked })
            state.SetActive(false);
        foreach (var state in new[] { heartsendButtonEnable, heartsendButtonDisable, heartsendButtonBlocked })
            state.SetActive(false);
    }

    /// <summary>
    /// Asks first, then leaves the sending to HeartManager. Success comes back to CallBackHeartSend
    /// and a refusal to OnRefused, where the flag tells it which of the two buttons was used.
    /// </summary>
    public void SendHeart()
    {
        if (Friend is not { } friend)
            return;

        var question = Localization.Format("Text.Question.SendHeart", PimbelUtils.DisplayNickname(friend.nickname, QuestionNameLength));
        HeartManager.instance.SendHeart(WindowBase.Of(this)!, friend, question, CallBackHeartSend, code => OnRefused(code, sending: true), null);
    }

    public void RequestHeart()
    {
        if (Friend is not { } friend)
            return;

        var question = Localization.Format("Text.Question.RequestHeart", PimbelUtils.DisplayNickname(friend.nickname, QuestionNameLength));
        HeartManager.instance.RequestHeart(WindowBase.Of(this)!, friend, question, CallBackHeartRequest, code => OnRefused(code, sending: false), null);
    }

    /// <summary>
    /// Also reached from OnRefused when the limit is used up or the user is gone. The refresh comes
    /// last, so that rows on the other lists are filled after the friend's flag has changed.
    /// </summary>
    public void CallBackHeartSend()
    {
        Friend?.enableHeartSend = false;
        SetEnableSendHeart(false);
        rankingLayer?.RefreshListView();
    }

    public void CallBackHeartRequest()
    {
        Friend?.enableHeartRequest = false;
        SetEnableRequestHeart(false);
        rankingLayer?.RefreshListView();
    }

    /// <summary>
    /// The profile layer gets two actions along with the friend, so that a heart sent or asked for
    /// there can grey this row's button too.
    /// </summary>
    public void OnClickShowProfile()
    {
        if (Friend is { } friend)
        {
            Action sent = () => SetEnableSendHeart(false);
            Action asked = () => SetEnableRequestHeart(false);
            SceneManager.instance.ShowLayer("WorldMapProfileLayer", param: [friend, sent, asked]);
        }
    }

    public void ShowInviteFriendLayer() => rankingLayer?.ShowInviteFriendLayer();

    /// <summary>
    /// Sorts refusals into those that end like a success, with the button off, and a block, which
    /// changes both buttons. Other codes leave the row as it is.
    /// </summary>
    private void OnRefused(ApiErrorType code, bool sending)
    {
        switch (code)
        {
            case ApiErrorType.EXCEED_POST_LIMIT or ApiErrorType.NO_SUCH_USER:
                (sending ? (Action)CallBackHeartSend : CallBackHeartRequest)();
                break;
            case ApiErrorType.BLOCKED_VELMAR_MESSAGE_USER:
                // The flag is cleared only for the direction that was tried, though both buttons
                // then show as blocked.
                if (sending)
                    Friend?.enableHeartSend = false;
                else
                    Friend?.enableHeartRequest = false;
                SetBlockMessageUser();
                rankingLayer?.RefreshListView();
                break;
        }
    }

    /// <summary>
    /// Leaves exactly one of enabled and disabled showing. Blocked is cleared too, since the row
    /// may have shown a blocked friend before.
    /// </summary>
    private static void ShowState(SceneObject enabled, SceneObject disabled, SceneObject blocked, bool enable)
    {
        enabled.SetActive(enable);
        disabled.SetActive(!enable);
        blocked.SetActive(false);
    }
}
