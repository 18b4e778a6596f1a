/*
 * Shows one reward in a cell made of several optional parts. SetReward picks a setter by the
 * view's kind, and the setters can also be called directly. Each setter goes through Begin, which
 * clears the old reward, hides the cell if there is nothing to show, and otherwise records
 * rewardType and subject and leaves one part visible for the setter to fill. The info button reads
 * those two values to find its popup.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pimbel;

/// <summary>A cell that shows any one reward, with a button that tells more. A setter that is given nothing hides the cell.</summary>
public sealed partial class CommonRewardObject : Component
{
    /// <summary>The badge is drawn for a profile; in a cell it fills the card as other rewards do.</summary>
    private const float TitleScale = 0.9f;

    /// <summary>
    /// A cell may lack any of these parts; the setters then skip the missing one.
    /// </summary>
    public GoodsItemUI? goodsItemUI;
    public TextureWidget? moppleTexture;
    public TextureWidget? treasureTexture;
    public Sprite? gradeSprite;
    public Sprite? defaultFrameSprite;
    public float gradeScale = 0.8f;
    public SceneObject? infoButtonObject;
    public SceneObject? profilePicture;

    /// <summary>The record or id of what is shown, for the info button.</summary>
    private object? subject;
    /// <summary>
    /// The frame or title object loaded for the current reward. The cell owns it and destroys it in
    /// Initialize.
    /// </summary>
    private SceneObject? frameObject;

    public CommonRewardType rewardType { get; private set; }

    /// <summary>
    /// Filled by SetReward. Initialize and the setters below leave it as it is.
    /// </summary>
    public CommonRewardView? rewardView { get; private set; }

    /// <summary>Forgets what the cell showed.</summary>
    public void Initialize()
    {
        // Destroyed before the reference is dropped, or the old frame would stay in the cell
        // beneath the next reward.
        frameObject?.Destroy();
        (subject, frameObject, rewardType) = (null, null, CommonRewardType.NONE);
    }

    public void SetReward(CommonRewardView? view, float frameScale = 1)
    {
        rewardView = view;
        switch (view?.rewardType)
        {
            case null:
                SetActive(false);
                break;
            case CommonRewardType.GOODS:
                SetGoods(view.goodsType, view.amount);
                break;
            case CommonRewardType.MOPPLE_BALL:
                // The maximum is preferred when there is one: amount 1 with max 3 passes 3, while
                // max 0 passes 1.
                SetGoods(view.goodsType, view.max > 0 ? view.max : view.amount);
                break;
            case CommonRewardType.MOPPLE:
                SetMopple(view.moppleId);
                break;
            case CommonRewardType.MOPPLE_PACK:
                SetMopplePack(view.moppleShopPackage);
                break;
            case CommonRewardType.TREASURE:
                SetTreasure(view.tresureId);
                break;
            case CommonRewardType.FRAME:
                SetFrame(view.frameId, frameScale);
                break;
            case CommonRewardType.MagicJuice:
                SetMagic(view, GoodsType.RandomJuice);
                break;
            case CommonRewardType.Title:
                SetTitle(view.goodsType);
                break;
            case CommonRewardType.PROFILE_PICTURE:
                SetProfilePicture(view.profilePictureId);
                break;
            case CommonRewardType.TOLMO:
                SetTolmo(view.petId);
                break;
            // Kinds without a case above, such as TOLMO_PACK, go to the first fill that a feature
            // has registered for them.
            case var kind:
                ClientFeatures.Game.All<RewardCellFill>().FirstOrDefault(fill => fill.Kind == kind)?.Fill(this, view);
                break;
        }
    }

    /// <summary>
    /// Missing goods become NONE, which hides the cell in the next overload.
    /// </summary>
    public void SetGoods(Goods? goods) => SetGoods(goods?.goodsType ?? GoodsType.NONE, goods?.amount ?? 0);

    public void SetGoods(GoodsType type, int amount)
    {
        var isShell = PimbelUtils.IsMoppleBallRandomGoods(type);
        var goods = type == GoodsType.NONE ? null : Goods.Of(type, amount);
        // Shell goods are recorded as MOPPLE_BALL even when they arrive as plain goods, because
        // the info popup is chosen by rewardType.
        if (!Begin(isShell ? CommonRewardType.MOPPLE_BALL : CommonRewardType.GOODS, goods, goodsItemUI?.Object))
            return;

        goodsItemUI?.Initialize(goods);
        // Begin has already asked for the button; this takes it away again for plain goods.
        SetInfoButton(isShell);
        if (!isShell)
            return;

        // How many balls a shell holds is left to chance; its popup gives the most.
        goodsItemUI?.amountLabel?.SetActive(false);
        goodsItemUI?.amountBgSprite?.SetActive(true);
    }

    public void SetMopple(string? id)
    {
        if (Begin(CommonRewardType.MOPPLE, id, moppleTexture?.Object))
            ShowGraded(moppleTexture, SimpleMoppleUI.StillOf(id), PetInspector.instance.GetGradeSpriteName(id));
    }

    public void SetTolmo(string? id)
    {
        if (Begin(CommonRewardType.TOLMO, id, moppleTexture?.Object))
            ShowGraded(moppleTexture, SimpleMoppleUI.StillOf(id), TolmoInspector.instance.GetGradeTolmoSpriteName(id));
    }

    public void SetTreasure(string? id)
    {
        if (!Begin(CommonRewardType.TREASURE, id, treasureTexture?.Object))
            return;

        var treasures = TreasureInspector.instance;
        // An id without a treasure record gives no stars, but its picture is still asked for.
        var stars = treasures.GetTreasureByID(id) is { } treasure ? treasures.GetGradeSpriteName(treasure.grade) : null;
        ShowGraded(treasureTexture, treasures.GetTextureLarge(id), stars);
    }

    public void SetMopplePack(SpecialShopPackageMopplePackProduct? pack)
    {
        // The whole pack becomes the subject, so the info popup can be given it.
        if (Begin(CommonRewardType.MOPPLE_PACK, pack, goodsItemUI?.Object))
            goodsItemUI?.Initialize(pack, 0);
    }

    public void SetTolmoPack(PetShopPackage? pack)
    {
        if (Begin(CommonRewardType.TOLMO_PACK, pack, goodsItemUI?.Object))
            goodsItemUI?.Initialize(pack, 0);
    }

    public void SetFrame(string? id, float scale)
    {
        // Without the default sprite there is nothing to build the frame on, so null is passed and
        // the cell hides. Loading waits for Begin, which destroys the previous frame.
        if (Begin(CommonRewardType.FRAME, defaultFrameSprite == null ? null : id, defaultFrameSprite?.Object))
            frameObject = ProfileFrameLoader.LoadProfileFrame(id, ProfileFrameLoader.ProfileFrameType.BASIC, scale, defaultFrameSprite);
    }

    public void SetProfilePicture(string? id)
    {
        if (!Begin(CommonRewardType.PROFILE_PICTURE, id, profilePicture))
            return;

        // Begin turned the button on where a popup exists; profile pictures go without it.
        SetInfoButton(false);
        if (AssetBundleManager.instance.Find<Picture>(ASSET_BUNDLES.WORLD_RANK, id) is { } picture)
            profilePicture?.Find<TextureWidget>("texture")?.Picture = picture;
    }

    public void SetTitle(GoodsType type)
    {
        // A type that is no contest title counts as nothing and hides the cell. No part is named,
        // because it is not yet known whether the title object or the goods icon will be used.
        if (!Begin(CommonRewardType.Title, PimbelUtils.IsKingContestTitle(type) ? type : null, part: null))
            return;

        frameObject = KingContestTitleObject.LoadTitleObject(type, TitleScale, moppleTexture, Object);
        if (frameObject != null)
            return;

        // No title object could be loaded, so the goods icon stands in. Begin switched it off with
        // the others, hence the explicit activation.
        goodsItemUI?.SetActive(true);
        goodsItemUI?.Initialize(type, 0);
    }

    /// <summary>A buff of the view's kind, drawn as the goods of this icon.</summary>
    public void SetMagic(CommonRewardView? view, GoodsType icon)
    {
        // The view is kept as the subject, while only the icon is drawn. A missing view or a NONE
        // icon hides the cell.
        if (Begin(view?.rewardType ?? CommonRewardType.NONE, icon == GoodsType.NONE ? null : view, goodsItemUI?.Object))
            goodsItemUI?.Initialize(icon, 0);
    }

    /// <summary>Clears the cell down to one part and the info button. False, with the cell hidden, when there is nothing to show.</summary>
    private bool Begin(CommonRewardType type, [NotNullWhen(true)] object? shown, SceneObject? part)
    {
        Initialize();
        SetActive(shown is not (null or ""));
        // An empty id counts as nothing, just like null. The old reward is forgotten by now, so a
        // hidden cell holds NONE and no subject.
        if (shown is null or "")
            return false;

        (rewardType, subject) = (type, shown);
        foreach (var other in (Component?[])[goodsItemUI, moppleTexture, treasureTexture, gradeSprite, defaultFrameSprite])
            other?.SetActive(false);
        profilePicture?.SetActive(false);
        // Follows the loop because the part is usually one of those just switched off.
        part?.SetActive(true);
        // Needs rewardType and subject to be set already, since the popup is looked up from them.
        SetInfoButton(true);
        return true;
    }

    private void ShowGraded(TextureWidget? texture, Picture? picture, string? stars)
    {
        if (picture is not null)
            texture?.Picture = picture;
        // The stars may be null when no grade is known, and are passed on all the same.
        gradeSprite?.ShowStars(stars, gradeScale);
    }
}
