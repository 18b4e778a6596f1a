/*
 * Shows one friend's row and keeps its three buttons in step with whether that friend can be
 * invited. Init or Reposition supplies the friend, and UpdateInfo derives the row from it, so a
 * row can be reused for another friend. Invite opens the confirmation with this row as a
 * parameter, and InviteComplete records the friend in the session's shared list and has the layer
 * refresh its reward track.
 */
namespace Pimbel;

/// <summary>A messenger friend who does not play yet, with the button that invites them.</summary>
public sealed class SarvoFriendItem : ListReuseItem
{
    // Bound by the template.
    public SceneObject? inviteCompleteButton;
    public SceneObject? inviteButton;
    public SceneObject? disabledButton;
    public Widget? bg;

    public int index;
    public SdkFriend? sdkFriend;
    public SarvoFriendLayer? sarvoFriendLayer;

    public bool IsInvited => inviteCompleteButton?.ActiveSelf == true;

    public static int Order(SarvoFriendItem a, SarvoFriendItem b) => a.index.CompareTo(b.index);

    public void Init(SdkFriend? friend, int index, SarvoFriendLayer? layer)
    {
        (sdkFriend, this.index, sarvoFriendLayer) = (friend, index, layer);
        profileUrl = friend?.profileImageUrl;
        // Even indexes show the background, which stripes the list.
        bg?.SetActive(index % 2 == 0);
        Object.SetActive(true);
        UpdateInfo();
    }

    public override void UpdateInfo()
    {
        if (sdkFriend is not { } friend)
            return;

        InitLoadPicture();
        profileUrl = friend.profileImageUrl;
        Object.Name = friend.nickname ?? "";
        if (friend.supportedDevice)
        {
            // Either source is enough: the session's own list, or the SDK no longer allowing an
            // invitation. One button of the three is shown in each case.
            var invited = SharedData.instance.velmarInvited.Contains(friend.uuid ?? "") || !SdkManager.instance.CanInviteFriend(friend.uuid);
            inviteCompleteButton?.SetActive(invited);
            inviteButton?.SetActive(!invited);
            disabledButton?.SetActive(false);
        }
        else
        {
            disabledButton?.SetActive(true);
            inviteButton?.SetActive(false);
            inviteCompleteButton?.SetActive(false);
        }

        DisplayName(friend.nickname);
    }

    /// <summary>
    /// Data of another type becomes a null friend, and UpdateInfo then leaves the row as it was.
    /// </summary>
    public override void Reposition(int index, object? data)
    {
        (this.index, sdkFriend) = (index, data as SdkFriend);
        UpdateInfo();
    }

    public override void ShowPicture() => ProfilePhotoManager.instance.LoadPhoto(profileUrl, picture);

    public void Invite() =>
        SceneManager.instance.ShowLayer("InviteConfirm_Layer", param: [sdkFriend?.uuid, sdkFriend?.nickname, this]);

    public void InviteComplete()
    {
        var invited = SharedData.instance.velmarInvited;
        // Recorded by uuid, without duplicates, so that a later UpdateInfo still shows the friend
        // as invited after the row is reused.
        if (sdkFriend?.uuid is { } uuid && !invited.Contains(uuid))
            invited.Add(uuid);
        inviteButton?.SetActive(false);
        inviteCompleteButton?.SetActive(true);
        disabledButton?.SetActive(false);
        sarvoFriendLayer?.UpdateInvitationStatus();
    }

    public void DisableClosedButton() => sarvoFriendLayer?.DisableClosedButton();

    public void EnableClosedButton() => sarvoFriendLayer?.EnableClosedButton();
}
