/*
 * Drives a two-tab window whose content comes from two independent sources. Initialize opens tab 1
 * and asks the server, and Fill takes that reply; AttachVelmarFriends is handed the messenger's
 * list by a caller. isFriendInit tells which came first: friends attached before the reply set up
 * the rows and Fill then refreshes them, while friends attached after it leave the rows as they
 * are. GetRefObject has to run before the rest, since it finds the panels and the rows.
 */
using Pimbel.Vendors;

namespace Pimbel;

/// <summary>
/// The messenger friends' screen: on tab 1 the rewards for friends invited and the button to the messenger's friend picker, on
/// tab 2 the friends who have stopped playing and can be asked to come back.
/// </summary>
public sealed partial class SarvoFriendLayer : WindowBase, IShownAgainFromTheStack
{
    private WakeUpFriendLayer friendLayer = null!;
    private HitArea closeBoxCollider = null!;
    private InvitationRewardsPanel rewardPanel = null!;
    private List<InviteReward> rewardInfos = [];
    private List<SdkFriend>? velmarFriends;
    private readonly List<SarvoFriendItem> friendItems = [];
    private bool isFriendInit;
    private InviteReward? inviteReward;

    /// <summary>
    /// Closing is refused while touch is held or the close box is switched off, which
    /// DisableClosedButton does. CloseByButton asks this first; Close does not.
    /// </summary>
    public override bool Closeable => closeBoxCollider.Enabled && !HoldsTouch;

    public IReadOnlyList<SarvoFriendItem> Rows => friendItems;

    public InvitationRewardsPanel RewardPanel => rewardPanel;

    public override void GetRefObject()
    {
        closeBoxCollider = Get("Close").GetComponent<HitArea>();
        rewardPanel = Get("1/Reward").EnsureComponent<InvitationRewardsPanel>();
        friendLayer = Get("2").EnsureComponent<WakeUpFriendLayer>();
        friendItems.AddRange(Get("1/Friends").FindAllInChildren<SarvoFriendItem>());
        // Rows start hidden, and this class shows none directly: it just calls Init on those to be
        // filled. Fill and ShowProfilePictures pass over rows that are still inactive.
        friendItems.ForEach(row => row.Object.SetActive(false));
    }

    /// <summary>
    /// The reward panel stays hidden until Fill has given it its data and shows it.
    /// </summary>
    public override void SetActiveStatus() => rewardPanel.Object.SetActive(false);

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        isFriendInit = false;
        OnClick1();
        Ask(SocialRequests.VelmarFriends(), Fill);
    }

    public void OnClick1() => ShowTab(1);

    public void OnClick2() => ShowTab(2);

    public void UpdateInvitationStatus() => rewardPanel.UpdateInvitationStatus(true);

    public void DisableClosedButton() => closeBoxCollider.Enabled = false;

    public void EnableClosedButton() => closeBoxCollider.Enabled = true;

    /// <summary>Fills the rows with messenger friends, unless the friends reply has come first.</summary>
    public void AttachVelmarFriends(List<SdkFriend>? friends)
    {
        if (friends is not { Count: > 0 })
        {
            friendItems.ForEach(row => row.Object.SetActive(false));
            Get("1/Filler").SetActive(true);
            return;
        }

        Get("1/Filler").SetActive(false);

        velmarFriends = friends;
        if (isFriendInit)
            return;

        // The rows are a fixed set, so friends beyond them are left out and rows beyond the
        // friends are hidden. With 3 friends and 5 rows, rows 0 to 2 are set up and rows 3 and 4
        // are hidden.
        for (var i = 0; i < friendItems.Count; i++)
        {
            if (i < friends.Count)
                friendItems[i].Init(friends[i], i, this);
            else
                friendItems[i].Object.SetActive(false);
        }
    }

    public void ShowProfilePictures()
    {
        foreach (var row in friendItems.Where(row => row.Object.ActiveSelf))
            row.ShowPicture();
    }

    public void Close() => CloseSelf();

    public override void CloseByButton()
    {
        if (Closeable)
            Close();
    }

    private void ShowTab(int tab)
    {
        Get("1").SetActive(tab == 1);
        Get("2").SetActive(tab == 2);
        Get("tab/1/on").SetActive(tab == 1);
        Get("tab/1/off").SetActive(tab != 1);
        Get("tab/2/on").SetActive(tab == 2);
        Get("tab/2/off").SetActive(tab != 2);
    }

    private void Fill(Result result)
    {
        rewardInfos = result.Social().cumulativeInviteRewards ?? [];
        isFriendInit = true;
        // Stored before friendLayer is initialised, as that call passes null and carries nothing
        // of the reply itself.
        FriendsState.Session.wakeUpFriendData = result.Social().comebackResult;
        friendLayer.Initialize(null);

        if (rewardInfos.Count < 1)
            rewardPanel.SetDisable();
        else
            rewardPanel.Init(rewardInfos);

        foreach (var row in friendItems.Where(row => row.Object.ActiveSelf))
        {
            row.UpdateInfo();
            row.ShowPicture();
        }

        rewardPanel.Object.SetActive(true);
        rewardPanel.UpdateInvitationStatus(false);
        Show(rewardPanel.ShowReward);
    }
}
