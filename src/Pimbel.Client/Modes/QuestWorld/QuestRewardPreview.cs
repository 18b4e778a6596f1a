/*
 * Fills a screen's reward slots from a quest world record. Under finds the slots by name, and any
 * that is missing stays null and is skipped. Show first switches every slot on or off by the
 * reward type, so that one set can be reused for another record, then fills the slot that fits.
 * Tickets and boxes share one sprite, dressed through ShowBox and, for some types, posed by
 * PoseBox. The Mopple figure belongs to the caller, which passes it by reference.
 */
using static Pimbel.Model.QuestRewardType;

namespace Pimbel;

/// <summary>
/// What finishing a quest world gives, shown in one set of slots: a Mopple, a box or goods, a treasure, the Mopple-ball shell, a
/// frame or a profile picture. The map and both difficulty screens fill their own slots by the same rule.
/// </summary>
public sealed class QuestRewardPreview
{
    public SceneObject? mopple, item, treasure, moppleBall, frame, profilePicture;
    public Sprite? box;
    public TextureWidget? treasureTexture;
    public Label? treasureMessage;

    /// <summary>The reward is a Mopple or a Mopple package.</summary>
    public bool wasMoppleReward;

    /// <summary>The slots two levels under a screen's reward root, by their names.</summary>
    public static QuestRewardPreview Under(SceneObject? gifts) => new()
    {
        mopple = gifts?.Find("Mopple"),
        item = gifts?.Find("Item"),
        treasure = gifts?.Find("Treasure"),
        moppleBall = gifts?.Find("MoppleBall"),
        frame = gifts?.Find("Frame"),
        profilePicture = gifts?.Find("profilePicture"),
        box = gifts?.Find<Sprite>("Item/Box"),
        treasureTexture = gifts?.Find<TextureWidget>("Treasure/Treasure"),
        treasureMessage = gifts?.Find<Label>("Treasure/Info/Text"),
    };

    /// <summary>Shows the record's reward. <paramref name="rewardMopple"/> is the holder's figure, made when missing.</summary>
    public void Show(QuestWorld world, string? treasureId, ref Mopple? rewardMopple, string sortingLayer = "Top", int sortingOrder = 2)
    {
        // The number is cast unchecked: a value that the enum does not name matches no case below,
        // yet still shows the item slot.
        var rt = (QuestRewardType)world.rewardType;
        wasMoppleReward = rt is MOPPLE or MOPPLE_SHOP_PACKAGE;
        mopple?.SetActive(rt == MOPPLE);
        treasure?.SetActive(rt == TREASURE);
        // The item slot is the fallback, listed by exclusion: a new reward type with a slot of its
        // own must be added here, or both slots will show.
        item?.SetActive(rt is not (MOPPLE or TREASURE or MOPPLES_BALL_RANDOM or FRAME or PROFILE_PICTURE));
        moppleBall?.SetActive(rt == MOPPLES_BALL_RANDOM);
        frame?.SetActive(rt == FRAME);
        profilePicture?.SetActive(rt == PROFILE_PICTURE);
        item?.Find("TipPanel")?.SetActive(rt == MOPPLE_SHOP_PACKAGE);

        switch (rt)
        {
            case MOPPLE:
                ShowMopple(world.rewardMoppleId, ref rewardMopple, sortingLayer, sortingOrder);
                break;
            case TREASURE:
                // The picture comes from the caller's treasureId, while the message below comes
                // from the record.
                treasureTexture?.Picture = TreasureInspector.instance.GetTextureLarge(treasureId);
                treasureTexture?.UseNaturalSize();
                treasureTexture?.Object.LocalScale = new Vector3(0.5f, 0.5f, 1);
                treasureMessage?.Text = world.message ?? "";
                break;
            case TICKET_A or TICKET_B:
                ShowBox(sprite => PimbelUtils.SetGoodsSprite(rt == TICKET_A ? GoodsType.EVENT_TICKET_A : GoodsType.EVENT_TICKET_B, sprite));
                break;
            case GOLD_BOX or SILVER_BOX or BRONZE_BOX or DIAMOND_BOX:
                ShowBox(sprite => sprite.SpriteName = PimbelUtils.GetBoxSpriteName(rt));
                break;
            case COIN_NORMAL_BOX or COIN_PREMIUM_BOX or COIN_SUPER_PREMIUM_BOX:
                // The offset is subtracted: a type one above COIN_NORMAL_BOX takes the goods value
                // one below RANDOMBOX_SILVER_COIN. Renumbering either enum would pick the wrong
                // picture without an error. The star boxes below follow the same rule.
                ShowBox(sprite => PimbelUtils.SetGoodsSprite(GoodsType.RANDOMBOX_SILVER_COIN - (rt - COIN_NORMAL_BOX), sprite));
                PoseBox();
                break;
            case STAR_NORMAL_BOX or STAR_PREMIUM_BOX or STAR_SUPER_PREMIUM_BOX:
                ShowBox(sprite => PimbelUtils.SetGoodsSprite(GoodsType.RANDOMBOX_SILVER_STAR - (rt - STAR_NORMAL_BOX), sprite));
                PoseBox();
                break;
            case MOPPLE_SHOP_PACKAGE:
                // The package's art lies in another atlas reference, taken from the "prefab"
                // sprite beside the box. Without that sprite or a package id, the box keeps the
                // picture it had.
                if (box?.Object.Parent?.Find<Sprite>("prefab") is { } art && world.rewardMoppleShopPackageId is { } package)
                {
                    box.Atlas = art.Atlas;
                    box.SpriteName = QuestWorldMaps.PackageSpriteName(package);
                    box.FlipX = false;
                }

                PoseBox();
                break;
            case MOPPLES_BALL_RANDOM:
                // The session must hold the star total and the numbered steps before UpdateReward
                // runs, since it reads the current step from the session. A missing list counts as
                // empty.
                var steps = QuestWorldMoppleBalls.Normalise(world.rewardMoppleBalls ?? []);
                QuestWorldState.Session.questWorldTotalClearGrade = world.totalStar;
                QuestWorldState.Session.questWorldRewardMoppleBalls = steps;
                moppleBall?.FindComponent<QuestWorldRewardMoppleBallObject>()?.UpdateReward(world.totalStar);
                break;
            case FRAME:
                ProfileFrameLoader.LoadProfileFrame(world.rewardFrameId, ProfileFrameLoader.ProfileFrameType.BASIC, 0.66f, frame?.Find<Widget>("DefaultFrameSprite"));
                break;
            case PROFILE_PICTURE:
                ProfilePhotoManager.instance.LoadProfilePicture(world.rewardProfilePictureId, profilePicture?.Find<TextureWidget>("texture"));
                break;
        }
    }

    private void ShowMopple(string? moppleId, ref Mopple? rewardMopple, string sortingLayer, int sortingOrder)
    {
        if (mopple == null)
            return;

        // A figure is made just once: the reference hands it back to the holder, and a later call
        // that passes it in skips this block, its layer and its scale included.
        if (rewardMopple == null && Mopple.Create(moppleId, mopple) is { } made)
        {
            rewardMopple = made;
            made.SetSortingLayer(sortingLayer);
            made.SetSortingOrder(sortingOrder);
            made.Object.LocalScale = new Vector3(0.7f, 0.7f, 1);
        }

        // The grade badge is dressed for a new or a kept figure alike, but left untouched when no
        // figure could be made.
        if (rewardMopple != null && mopple.Find<Sprite>("GradeSprite") is { } grade)
        {
            grade.SpriteName = PetInspector.instance.GetGradeSpriteName(moppleId, isLarge: false, useMoppleGradeFive: true);
            grade.UseNaturalSize();
            grade.Object.LocalScale = new Vector3(0.9f, 0.9f, 1);
        }
    }

    /// <summary>
    /// Resets what an earlier reward may have left on the shared sprite, then lets the caller
    /// choose the picture. The natural size is taken last because it depends on that picture.
    /// </summary>
    private void ShowBox(Action<Sprite> dress)
    {
        if (box == null)
            return;

        box.Enabled = true;
        box.FlipX = false;
        dress(box);
        box.UseNaturalSize();
    }

    /// <summary>A box that breathes: squashed a little one way, then the other.</summary>
    private void PoseBox()
    {
        if (box == null)
            return;

        // Sized again here because the package case sets its sprite without going through ShowBox.
        box.UseNaturalSize();
        box.Object.LocalScale = new Vector3(0.7f, 0.7f, 1);
        if (box.FindComponent<ScaleTween>() is { } breath)
        {
            breath.From = new Vector3(0.7f, 0.75f, 1);
            breath.To = new Vector3(0.75f, 0.7f, 1);
            breath.Enabled = true;
        }
    }
}
