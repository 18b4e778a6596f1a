/*
 * Shows one row of the prize list and opens the matching details on a tap. One UpdateItem overload
 * fills the normal capsule's row, the other a special prize's; both count up the remaining amount,
 * then grey the row through Dim when it is zero. Each overload also stores its own reward and
 * clears the other's, and OnClickRewardInfo reads that pair to choose the layer to open.
 */
namespace Pimbel;

/// <summary>A row of the machine's prizes: a special prize with how many are left, or the normal capsule as the last row.</summary>
public sealed class AlbaLandRewardListItem : Component
{
    private const float CountSeconds = 0.5f;
    private const float GradeScale = 0.8f;
    private static readonly Color Dimmed = Color.FromBytes(204, 204, 204);

    /// <summary>
    /// After an update one of these two is set and the other null; before the first update both are
    /// null and a tap opens nothing.
    /// </summary>
    private List<AlbaLandReward>? normalCapsuleRewards;
    private AlbaLandReward? specialCapsuleReward;
    /// <summary>
    /// Written by the normal overload only. A later special prize leaves the old values in place,
    /// which does no harm as they are read only while normalCapsuleRewards is set.
    /// </summary>
    private int rewardMinRange;
    private int rewardMaxRange;

    public bool IsNormalRow => normalCapsuleRewards != null;

    public void UpdateItem(int index, List<AlbaLandReward> normalRewards, int normalCapsuleAmount, int minRange, int maxRange)
    {
        Get<Sprite>("CapsuleIconSprite").SpriteName = "arbeit_land_gacha_capsule_narmal";
        Count(normalCapsuleAmount);
        Get("Prize/NormalCapsule").SetActive(true);
        Get("Prize/GoodsItemUI").SetActive(false);
        Get("Prize/MoppleTexture").SetActive(false);
        Get("Prize/GradeSprite").SetActive(false);
        Get("InfoIconRoot").SetActive(true);
        (normalCapsuleRewards, specialCapsuleReward, rewardMinRange, rewardMaxRange) = (normalRewards, null, minRange, maxRange);
        // Zero left greys the row, while one or more gives each part its stored colour back, so a
        // reused row does not stay grey.
        Dim(normalCapsuleAmount == 0);
    }

    public void UpdateItem(int index, AlbaLandReward reward)
    {
        var goods = Get<GoodsItemUI>("Prize/GoodsItemUI");
        switch (reward.rewardType)
        {
            case AlbaLandRewardType.MOPPLE_PACK:
                goods.SetActive(true);
                // The type is MOPPLE_PACK when either the package or its id is filled, so without
                // the package the id is there to build the cell from.
                if (reward.moppleShopPackage != null)
                    goods.Initialize(reward.moppleShopPackage, 1);
                else
                    goods.InitializeMopplePack(reward.moppleShopPackageId, 1);
                ShowMopple(null);
                Get("InfoIconRoot").SetActive(true);
                break;
            case AlbaLandRewardType.MOPPLE:
                goods.SetActive(false);
                ShowMopple(reward.moppleId);
                Get("InfoIconRoot").SetActive(true);
                break;
            case AlbaLandRewardType.GOODS:
                goods.SetActive(true);
                goods.Initialize(reward.goodsType, reward.goodsAmount);
                ShowMopple(null);
                // Goods have no page in OnClickRewardInfo, so the info icon is hidden for them.
                Get("InfoIconRoot").SetActive(false);
                break;
        }

        Get<Sprite>("CapsuleIconSprite").SpriteName = "arbeit_land_gacha_capsule_hit";
        Count(reward.remainAmount);
        Get("Prize/NormalCapsule").SetActive(false);
        (normalCapsuleRewards, specialCapsuleReward) = (null, reward);
        Dim(reward.remainAmount == 0);
    }

    private void Count(int amount) => Get<CountingLabel>("RemainAmountLabel").StartLabelCounting(false, amount, 0, CountSeconds);

    // Only a Mopple of the cast has a picture; an id that the game does not know shows none.
    private void ShowMopple(string? moppleId)
    {
        // No dummy is asked for, so that an unknown id can be told apart by null. Picture and
        // grade are switched separately: a known Mopple without a still shows its stars alone.
        var known = PetInspector.instance.GetPetInfo(moppleId, useDummy: false);
        var picture = known == null ? null : SimpleMoppleUI.StillOf(known.moppleId);
        var texture = Get<TextureWidget>("Prize/MoppleTexture");
        texture.SetActive(picture != null);
        texture.Picture = picture;
        var grade = Get<Sprite>("Prize/GradeSprite");
        grade.SetActive(known != null);
        if (known != null)
            grade.ShowStars(PetInspector.instance.GetGradeSpriteName(known.moppleId, useMoppleGradeFive: true), GradeScale);
    }

    // Each part keeps its own colour, greyed while the prize is gone.
    private readonly Dictionary<Widget, Color> ownColours = [];

    /// <summary>
    /// Colours are remembered the first time a widget is met and always greyed from that copy.
    /// Greying the current colour instead would darken it at each update: 204 of 255 is 0.8, and
    /// twice over 0.64. A colour set elsewhere after the first call is overwritten by the next one.
    /// </summary>
    private void Dim(bool dimmed)
    {
        foreach (var widget in Object.FindAllInChildren<Widget>())
        {
            if (!ownColours.TryGetValue(widget, out var own))
                ownColours[widget] = own = widget.Color;
            widget.Color = dimmed ? own * Dimmed : own;
        }
    }

    public void OnClickRewardInfo()
    {
        var scene = SceneManager.instance;
        if (normalCapsuleRewards != null)
        {
            // The order is fixed by the layer that reads it: the list at 0, the least at 1 and the
            // most at 2. That layer writes its range line only when all three are given.
            scene.ShowLayer("AlbaLandNormalCapsuleInfoLayer", SceneManager.HidePrevLayerType.NONE, [normalCapsuleRewards, rewardMinRange, rewardMaxRange]);
            return;
        }

        // A goods prize, or a row not yet filled, matches no case and opens nothing.
        switch (specialCapsuleReward?.rewardType)
        {
            case AlbaLandRewardType.MOPPLE_PACK:
                scene.ShowLayer("MopplePackageInfoLayer", SceneManager.HidePrevLayerType.NONE, [specialCapsuleReward.moppleShopPackage]);
                break;
            case AlbaLandRewardType.MOPPLE:
                scene.ShowLayer("PetInfoLayer", SceneManager.HidePrevLayerType.NONE,
                    [PetInspector.instance.GetPetInfo(specialCapsuleReward.moppleId), PET_INFO_CALL_TYPE.SARVO_FRIEND, null]);
                break;
        }
    }
}
