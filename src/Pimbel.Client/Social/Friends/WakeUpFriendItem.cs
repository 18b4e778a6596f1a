/*
 * Draws two kinds of entry on the wake-up page: a dormant friend's row and a step of the
 * cumulative rewards. WakeUpFriendLayer fills both and may fill them repeatedly, so each finds its
 * children on the first call and reuses them. A row sends nothing itself: its button opens the
 * confirm layer and passes on the friend and the page's callback.
 */
namespace Pimbel;

/// <summary>A dormant friend's row: their picture and name, and the button that asks them back or says when it may.</summary>
public sealed class WakeUpFriendItem : Component
{
    private const int NameLength = 8;

    private TextureWidget? profileTexture;
    private Label? nameLabel;
    private SceneObject? wakeUpButton;
    private SceneObject? impossibleButton;
    private Label? remainTimeLabel;
    private WakeUpFriendLayer? owner;
    private WakeUpGameFriend? friend;
    private Action<string?, string?>? confirm;

    /// <summary>Days until the friend may be asked again, counting a part day as a day.</summary>
    public static int DaysLeft(DateTime possibleAt, DateTime now) => (int)Math.Ceiling((possibleAt - now).TotalDays);

    public void UpdateItem(WakeUpFriendLayer page, int index, WakeUpGameFriend shown, Action<string?, string?> onConfirm)
    {
        // The name label doubles as the mark that the children have been found.
        if (nameLabel is null)
            FindChildren();

        (owner, friend, confirm) = (page, shown, onConfirm);
        // An empty id or User.NoFrame means there is no picture id to load, so the profile URL is
        // used.
        if (shown.profilePictureId is "" or User.NoFrame)
            ProfilePhotoManager.instance.LoadPhoto(shown.profileImgUrl, profileTexture);
        else
            ProfilePhotoManager.instance.LoadProfilePicture(shown.profilePictureId, profileTexture);
        nameLabel?.Text = PimbelUtils.DisplayNickname(shown.nickname, NameLength);

        // One reading of the clock serves both the button's state and the days left, so the two
        // cannot disagree. With 1.2 days to go, DaysLeft rounds up and the label says 2.
        var now = Clock.Now;
        var askable = shown.CanWakeUp(now);
        wakeUpButton?.SetActive(askable);
        impossibleButton?.SetActive(!askable);
        if (!askable)
            remainTimeLabel?.Text = Localization.Format("Text.Remain.Time.Day", DaysLeft(shown.PossibleAt, now));
    }

    public void OnWakeUpButton()
    {
        // Ignores a press before the row is filled, or while the window holds touch during a
        // request.
        if (owner is null || friend is null || WindowBase.Of(owner)?.HoldsTouch == true)
            return;

        SceneManager.instance.ShowLayer("WakeUpConfirmLayer", param: [friend, confirm]);
    }

    private void FindChildren()
    {
        profileTexture = Object.Find<TextureWidget>("ProfileTexture");
        nameLabel = Object.Find<Label>("NameLabel");
        wakeUpButton = Object.Find("WakeUpButton");
        impossibleButton = Object.Find("ImpossibleButton");
        remainTimeLabel = Object.Find<Label>("ImpossibleButton/RemainTimeLabel");
    }
}

/// <summary>One step of the rewards for friends asked back: what it gives, how many it takes, and whether it is reached.</summary>
public sealed class WakeUpFriendRewardObject : Component
{
    private const float FrameScale = 0.65f;

    private CommonRewardObject? commonRewardObject;
    private Label? rewardCountLabel;
    private SceneObject? completeSprite;

    public bool IsComplete => completeSprite?.ActiveSelf == true;

    /// <summary>
    /// A null reward hides the step: with three rewards, the fourth object gets null. A later call
    /// with a reward shows it again.
    /// </summary>
    public void UpdateObject(int position, int index, WakeUpFriendReward? reward, int totalRequestCount)
    {
        if (rewardCountLabel is null)
        {
            commonRewardObject = Object.Find<CommonRewardObject>("CommonRewardObject");
            rewardCountLabel = Object.Find<Label>("RewardCountLabel");
            completeSprite = Object.Find("CompleteSprite");
        }

        if (reward is null)
        {
            Object.SetActive(false);
            return;
        }

        // Only the first match is drawn, in the order package, mopple, frame, goods; of several
        // goods only the first appears.
        if (reward.mopplePackage is { } pack)
            commonRewardObject?.SetMopplePack(pack);
        else if (reward.reward?.moppleId is { Length: > 0 } mopple)
            commonRewardObject?.SetMopple(mopple);
        else if (reward.reward?.frameId is { Length: > 0 } frame)
            commonRewardObject?.SetFrame(frame, FrameScale);
        else if (reward.reward?.goodsList is [var goods, ..])
            commonRewardObject?.SetGoods(goods);

        rewardCountLabel?.Text = Localization.Format("Text.Count.Format.People", reward.inviteCount);
        // Reaching the number is enough: 5 friends asked completes a step that takes 5.
        completeSprite?.SetActive(totalRequestCount >= reward.inviteCount);
        Object.SetActive(true);
    }
}
