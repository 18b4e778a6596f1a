/*
 * Shows what WorldNavigator hands it through UpdateData, and is used again for another world as
 * the list scrolls, so a fill must set or clear what the last one left. A row with data is a
 * world; one without is an arrow to a neighbouring sector or a hidden blank. SetData works out the
 * state, from which the colours, the bars, the friends' frames and the resting place follow. Slide
 * moves the row in and out with the list and remembers which, for rows that are filled again in
 * between.
 */
using static Pimbel.WorldNavigator;

namespace Pimbel;

/// <summary>A row of the navigator: a world, or an arrow that leads out of the sector.</summary>
public sealed class WorldNavigatorItem : Component
{
    /// <summary>
    /// This and NextSector lie outside the world numbers, so that realIndex alone tells an arrow
    /// row from a world or from the 0 of a blank row.
    /// </summary>
    public const int PreviousSector = int.MinValue;
    public const int NextSector = int.MaxValue;

    /// <summary>Every row but the player's own world stands back by this much.</summary>
    private const float Indent = 15;

    private const float ClosedIconAlpha = 0.4f;
    private const float ActiveOutline = 3;

    // By state.
    [ProcessWide]
    private static readonly string[] spriteNames = ["navi_back_on", "navi_back_now", "navi_back_off"];

    [ProcessWide]
    private static readonly Color[] numberColors = [Color.FromBytes(182, 159, 114), Color.White, Color.FromBytes(69, 53, 26)];

    public Action<WorldNavigateInfo?>? onClickNavigateItem;

    // Bound by the template.
    private SceneObject root = null!;
    private Sprite backgroundSprite = null!;
    private TextureWidget worldIconTexture = null!;
    private Label worldNoLabel = null!;
    private SceneObject buddyListGrid = null!;

    private int wrapIndex = -1;
    private int realIndex = -1;
    private WorldNavigateInfo? data;
    private WORLD_STATE state;
    private bool slided;

    /// <summary>
    /// The numbers index spriteNames and numberColors, whose order must follow them.
    /// </summary>
    public enum WORLD_STATE
    {
        OPENED = 0,
        ACTIVE = 1,
        CLOSED = 2,
    }

    public int Index => wrapIndex;

    private bool IsSectorRow => realIndex is PreviousSector or NextSector;

    /// <summary>
    /// A row without data still holds the state of its last world, hence the test of data first.
    /// </summary>
    private float RestingX => data != null && state == WORLD_STATE.ACTIVE ? 0 : Indent;

    public void UpdateData(int wrapIndex, int realIndex, WorldNavigateInfo? data)
    {
        (this.wrapIndex, this.realIndex, this.data) = (wrapIndex, realIndex, data);
        SetActive(data != null || IsSectorRow);
        backgroundSprite.SetActive(data != null);
        root.Get("c").SetActive(data != null);
        root.Get("anotherSector").SetActive(IsSectorRow);
        root.Get("anotherSector/up").SetActive(realIndex == NextSector);
        root.Get("anotherSector/down").SetActive(realIndex == PreviousSector);
        // Comes before RestingX is read below, as it sets the state that RestingX depends on.
        if (data != null)
            SetData(data);

        // A row that comes round while the list is open must stand where the others do.
        root.GetComponent<PositionTween>().To = new Vector3(RestingX, 0, 0);
        // Slide has already been called by then, so a new end for the tween alone might not move
        // the row.
        if (slided)
            root.LocalX = RestingX;
    }

    public void Slide(bool slideIn)
    {
        slided = slideIn;
        root.FindComponents<Tween>().ForEach(slideIn ? tween => tween.Restart() : tween => tween.PlayReverse());
    }

    /// <summary>
    /// data is null on an arrow row, which WorldNavigator takes as a wish to open the sector list.
    /// </summary>
    public void OnClickItem() => onClickNavigateItem?.Invoke(data);

    private static void LoadPicture(TextureWidget target, string? address, string? pictureId, string? moppleId)
    {
        // A picture id wins over an address, which is used, even when null, if there is no id.
        if (!string.IsNullOrEmpty(pictureId))
            ProfilePhotoManager.instance.LoadProfilePicture(pictureId, target);
        else
            ProfilePhotoManager.instance.LoadPhoto(address, target);

        // Their Mopple stands in until the photo comes, and for those who have none.
        target.Picture ??= PetInspector.instance.GetTextureSmall(moppleId);
        target.Enabled = true;
    }

    private void SetData(WorldNavigateInfo info)
    {
        // With world 7 active, world 5 is OPENED, 7 is ACTIVE and 8 is CLOSED.
        state = info.worldNum.CompareTo(MapProgress.ActiveWorld) switch
        {
            < 0 => WORLD_STATE.OPENED,
            0 => WORLD_STATE.ACTIVE,
            _ => WORLD_STATE.CLOSED,
        };
        SetWorldState();

        worldNoLabel.Text = $"{info.worldNum}";
        worldIconTexture.Picture = AssetBundleManager.instance.GetWorldBackgroundTexture(info.worldNum);
        info.FillBars(root.Get("c"), "{0}");
        // Shuffled, so that with more friends than slots it need not be the same ones who get a
        // picture at each filling.
        SetFriendsPicture(info.gameFriends.Shuffle());
    }

    private void SetWorldState()
    {
        bool isClosed = state == WORLD_STATE.CLOSED;
        backgroundSprite.SpriteName = spriteNames[(int)state];
        root.Get("c/locked").SetActive(isClosed);
        root.Get("c/star_bar").SetActive(!isClosed);
        root.Get("c/crownBar").SetActive(!isClosed);
        worldNoLabel.Color = numberColors[(int)state];
        worldNoLabel.Outline = state == WORLD_STATE.ACTIVE ? ActiveOutline : 0;
        worldIconTexture.Alpha = isClosed ? ClosedIconAlpha : 1;
        worldIconTexture.GetComponent<ScaleTween>().Enabled = state == WORLD_STATE.ACTIVE;
        // The tween may have stopped midway on the row's last world, so the size is put back.
        worldIconTexture.Object.LocalScale = Vector3.One;
    }

    /// <summary>The slots fill from the last, which on the player's own world is the player's.</summary>
    private void SetFriendsPicture(List<GameFriend> friends)
    {
        foreach (var (place, slot) in buddyListGrid.Children.Reverse().Index())
        {
            var picture = slot.GetComponent<TextureWidget>();
            var frame = slot.Get<Sprite>("t");
            // When User is null, place 0 falls through to the friends like the other slots.
            if (place == 0 && state == WORLD_STATE.ACTIVE && PimbelUtils.User is { } user)
            {
                frame.SpriteName = "navi_profile_me";
                LoadPicture(picture, user.pictureUrl, user.activeProfilePictureId, user.GetEquipPet()?.moppleId);
            }
            else if (friends.ElementAtOrDefault(place) is { } friend)
            {
                frame.SpriteName = state == WORLD_STATE.CLOSED ? "navi_profile_off" : "navi_profile_on";
                LoadPicture(picture, friend.profileImgUrl, friend.profilePictureId, friend.moppleId);
            }
            else
            {
                // Asking for no photo also cancels the one that the slot's last world was waiting for.
                frame.SpriteName = "navi_profile_normal";
                ProfilePhotoManager.instance.LoadPhoto(null, picture);
                // LoadPicture turns the widget on again when the slot is next given someone.
                picture.Enabled = false;
            }
        }
    }
}
