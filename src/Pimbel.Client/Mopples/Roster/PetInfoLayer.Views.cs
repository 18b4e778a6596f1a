/*
 * Fills the window for one of three situations, which Initialize picks from callType. Each ShowFor
 * method sets userPet before ShowCommon, which reads the luck from it, and then switches the
 * buttons for its case. The helpers place those buttons and add to the frame's height. Skill rows
 * and production come afterwards and work on the same frame and Detail block.
 */
namespace Pimbel;

// The three views: the player's own roster, someone else's Mopple, and an offer paid in stars.
public sealed partial class PetInfoLayer
{
    private const float BuyFrameGrowth = 30;
    private const float BallFrameGrowth = 50;
    private const float LevelUpAnchorX = 120;
    private const float EquipAnchorXBesideLevelUp = -120;
    private const float JuiceAnchorX = 170;
    private const float JuiceAnchorXBesideLevelUp = 290;
    private const int StarGoods = 6;
    private const int FourStarCap = 10;
    private const int FiveStarCap = 15;

    private void ShowForDefault()
    {
        var pets = PetInspector.instance;
        var owned = PimbelUtils.User?.ownPets.Find(record => record.moppleId == Id);
        userPet = owned ?? Placeholder();
        title.Text = Localization.Get("Text.MoppleInfo.Title.Mopples");
        ShowStory();
        levelObj.SetActive(true);
        levelLabel.Text = (owned?.level ?? 1).ToString();
        MakeFigure(silhouette: owned is null);
        ShowCommon();
        limit.SetActive(false);
        btnBuy.SetActive(false);
        SetInfoY(infoYForDefault);

        var isEquipped = PimbelUtils.User?.GetEquipPet()?.moppleId == Id;
        // PET_EXPLORE goes by the slot on pet, not on the owned record, and needs exploreInfo to
        // be null. DEFAULT never offers the button; the other openings need a Mopple that is owned
        // and not yet equipped.
        var enabled = callType switch
        {
            PET_INFO_CALL_TYPE.DEFAULT => false,
            PET_INFO_CALL_TYPE.PET_EXPLORE => owned is not null && pet!.moppleSlot is >= MoppleSlot.EXPLORE_GOLD and <= MoppleSlot.EXPLORE_BRONZE
                && exploreInfo is null,
            _ => owned is not null && !isEquipped,
        };
        btnActive.SetActive(enabled);
        btnDeactive.SetActive(!enabled);
        btnMagicJuice.SetActive(callType != PET_INFO_CALL_TYPE.DEFAULT && callType != PET_INFO_CALL_TYPE.PET_EXPLORE && owned is not null
            && owned.remainBreakEndTime > 0 && MoppleState.Session.immediateMoppleRecoveryIcon && JuiceShopWay.IsOpen);

        var level = owned?.level ?? 1;
        // An unowned Mopple counts as level 1 here, so it can get the button too. At the cap the
        // button goes: a grade FOUR has it at level 9 and not at 10.
        SetLevelupButton(pet!.grade switch
        {
            MOPPLE_GRADE.FOUR => level < FourStarCap,
            MOPPLE_GRADE.FIVE => level < FiveStarCap,
            _ => false,
        });
        ShowMoppleBallCount(pet.grade == MOPPLE_GRADE.FIVE && pets.GetMoppleMeta(Id) is not null);
    }

    private void ShowForSarvoFriend()
    {
        userPet = Placeholder();
        title.Text = Localization.Get("Text.MoppleInfo.Title.Mopples");
        ShowStory();
        levelObj.SetActive(false);
        MakeFigure(silhouette: false);
        ShowCommon();
        limit.SetActive(callType == PET_INFO_CALL_TYPE.REWARD_INFO && PetInspector.instance.GetMoppleMeta(Id)?.type == MOPPLE_TYPE.LIMITED);
        btnActive.SetActive(false);
        btnDeactive.SetActive(true);
        btnBuy.SetActive(false);
        btnMagicJuice.SetActive(false);
        SetInfoY(infoYForDefault);
        SetLevelupButton(false);
        ShowMoppleBallCount(false);
    }

    private void ShowForBuyMopple()
    {
        var owned = PetInspector.instance.GetUserPet(Id);
        userPet = Placeholder();
        title.Text = Localization.Get("Text.MoppleInfo.Title.Buy");
        detailStoryObj.SetActive(false);
        detailBuyObj.SetActive(true);
        levelObj.SetActive(false);
        MakeFigure(silhouette: false);
        ShowCommon();
        // ShowCommon has just written the placeholder's luck, so an owned Mopple's real luck has
        // to be written after that call.
        if (owned is { IsPet: true })
        {
            luckLabel.Object.SetActive(owned.Luck > 0);
            luckLabel.Text = owned.Luck.ToString();
        }

        limit.SetActive(true);
        btnActive.SetActive(false);
        btnDeactive.SetActive(false);
        btnMagicJuice.SetActive(false);
        btnBuy.SetActive(true);
        SetInfoY(infoYForBuy);
        GrowFrame(BuyFrameGrowth);
        SetLevelupButton(false);
        ShowMoppleBallCount(false);
        UpdateBuyTexts();
    }

    private void UpdateBuyTexts()
    {
        if (productInfo is null)
            return;

        // A sale that is not active counts as none: the plain price shows, and the Sale block is
        // hidden although its labels are still filled.
        var sale = productInfo.starShopSaleInfo is { saleActive: true } info ? info : null;
        var price = sale?.salePrice ?? productInfo.price;
        btnBuyPrice.Text = $"{Readout.Amount(productInfo.price)} ";
        btnBuyPrice.SetActive(sale is null);
        foreach (var (path, text) in new[]
        {
            ("Buy/Sale/Before", $"{Readout.Amount(productInfo.price)} "), ("Buy/Sale/After", $"{Readout.Amount(sale?.salePrice ?? 0)} "), ("Buy/Sale/Badge/Label", $"{sale?.saleRate}%"),
        })
        {
            if (Find<Label>(path) is { } label)
                label.Text = text;
        }

        Find("Buy/Sale")?.SetActive(sale is not null);

        var name = Localization.Get($"Text.Pet.{Id}.Name");
        // The label's own text is the format. It is kept on the first call, because the next line
        // overwrites it and a later call would find no placeholders left.
        buyFormat ??= buyDesc.Text;
        buyDesc.Text = string.Format(buyFormat, name, ShopTexts.InKorean(PimbelUtils.GetAccusativeString(name)), Localization.Get($"Text.Item.{StarGoods}.Name"), price);
        buyOwnCount.Text = (PimbelUtils.User?.star ?? 0).ToString();
        buyRemainCount.Text = (productInfo.sellLimitCount - productInfo.buyCount).ToString();
        buyTotalCount.Text = $"/{productInfo.sellLimitCount}";
        btnBuyPrice.Object.Parent?.FindComponent<Table>()?.Reposition();
    }

    private void ShowStory()
    {
        detailStoryObj.SetActive(true);
        detailBuyObj.SetActive(false);
        storyLabel.Text = Localization.Get($"Text.Pet.{Id}.Description");
    }

    /// <summary>
    /// A new level 1 record that is not added to ownPets; it gives ShowCommon something to read
    /// when the Mopple is not the player's.
    /// </summary>
    private UserPet Placeholder() => new() { moppleId = Id, level = 1 };

    private void SetInfoY(float y) => infoObj.LocalY = y;

    /// <summary>
    /// Adds to the current height, so calls build up: the ball row and production together make 50
    /// + 120 = 170. FitSkillWell passes a negative value to shrink the frame.
    /// </summary>
    private void GrowFrame(float by)
    {
        if (Find<Sprite>("Frame") is { } frame)
            frame.Height += by;
    }

    /// <summary>
    /// Without the level-up button, equip sits at 0 and juice at 170; with it at 120, they make
    /// room at -120 and 290. btnActive and btnDeactive can share a place because the views never
    /// show both.
    /// </summary>
    private void SetLevelupButton(bool show)
    {
        Find("BtnLevelup")?.SetActive(show);
        SetAnchorX("BtnLevelup", show ? LevelUpAnchorX : 0);
        SetAnchorX(btnActive, show ? EquipAnchorXBesideLevelUp : 0);
        SetAnchorX(btnDeactive, show ? EquipAnchorXBesideLevelUp : 0);
        SetAnchorX(btnMagicJuice, show ? JuiceAnchorXBesideLevelUp : JuiceAnchorX);
        Find("BtnLevelup/x2")?.SetActive(MoppleState.Session.moppleLevelUpExpX2Event is { IsOK: true });
    }

    private void SetAnchorX(string path, float x)
    {
        if (Find(path) is { } button)
            SetAnchorX(button, x);
    }

    private static void SetAnchorX(SceneObject button, float x)
    {
        // A button with an Anchor is placed through the anchor's offset, of which only X changes;
        // one without is moved directly.
        if (button.FindComponent<Anchor>() is { } anchor)
        {
            anchor.Offset = anchor.Offset with { X = x };
            anchor.Apply();
        }
        else
        {
            button.LocalX = x;
        }
    }

    private void ShowMoppleBallCount(bool show)
    {
        Find("Detail/BallCount")?.SetActive(show);
        // Returning before GrowFrame keeps a hidden row from adding height.
        if (!show)
            return;

        var pets = PetInspector.instance;
        Get<Sprite>("Detail/BallCount/Ball").SpriteName = pets.GetMiniMoppleBallSpriteName(Id);
        Get<Label>("Detail/BallCount/Label").Text = $"{pets.GetMoppleBallCount(Id)}/{pets.GetMoppleMeta(Id)?.unlockAmount ?? 0}";
        GrowFrame(BallFrameGrowth);
    }
}
