/*
 * Draws the two repeated parts of the special missions screen: a row for each mission and a flag
 * for each step. SpecialMissionLayer clones a row per mission, fills it through Initialize and
 * calls Hide when the step is claimed, so a row serves one step only. Flags are kept and
 * initialized again as the step moves on, and therefore remember their previous code to tell a
 * change from a first fill. A tap on a flag goes back to the layer through OnClickRequestReward.
 */
using System.Globalization;
using Pimbel.Model;

namespace Pimbel;

/// <summary>One special mission: what it asks, how far it has come, its kind's tag, the block it counts, and its stamp.</summary>
public sealed class SpecialMissionItem : Component
{
    private const float StampAfter = 2.5f;
    private const float StampSoundAfter = 0.7f;
    private const float DescWithBlock = -108;
    private const float DescWithoutBlock = -162;

    private SpecialMission? mission;
    private int index;

    public SpecialMission? Mission => mission;

    /// <summary>
    /// Colour is a text code that Initialize puts in front of the tag's localized label; Icon and
    /// Tag are sprite names. A category without a case gets three empty strings.
    /// </summary>
    public static (string Colour, string Icon, string Tag) CategoryLook(SpecialMissionCategory category) => category switch
    {
        SpecialMissionCategory.PLAY => ("[8CC7F5FF]", "1stparty_type_play_icon", "1stparty_type_play_label"),
        SpecialMissionCategory.RANKING => ("[FCE07EFF]", "1stparty_type_ranking_icon", "1stparty_type_ranking_label"),
        SpecialMissionCategory.ITEM => ("[BBDA71FF]", "1stparty_type_item_icon", "1stparty_type_item_label"),
        SpecialMissionCategory.JUICE => ("[CFBAF3FF]", "1stparty_type_magicjuice_icon", "1stparty_type_magicjuice_label"),
        SpecialMissionCategory.SOCIAL => ("[F8AAB3FF]", "1stparty_type_social_icon", "1stparty_type_social_label"),
        _ => ("", "", ""),
    };

    /// <summary>The shape of a block mission ("red_03"), or none for the other kinds.</summary>
    public static string? ShapeOf(SpecialMissionType type, string? extraInfo)
    {
        // NumberStyles.None accepts digits only, so null, "-1" or " 3" all become 0. With
        // RED_BLOCK_CLEAR, "3" gives "red_03" and null gives "red_00"; D2 pads to two digits but
        // does not cut longer numbers.
        int shape = int.TryParse(extraInfo, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
        string? colour = type switch
        {
            SpecialMissionType.BROWN_BLOCK_CLEAR => "brown",
            SpecialMissionType.DARKBROWN_BLOCK_CLEAR => "darkbrown",
            SpecialMissionType.RED_BLOCK_CLEAR => "red",
            SpecialMissionType.PINK_BLOCK_CLEAR => "pink",
            SpecialMissionType.YELLOW_BLOCK_CLEAR => "yellow",
            SpecialMissionType.BLUE_BLOCK_CLEAR => "blue",
            SpecialMissionType.GREEN_BLOCK_CLEAR => "green",
            SpecialMissionType.PURPLE_BLOCK_CLEAR => "purple",
            _ => null,
        };
        return colour == null ? null : $"{colour}_{shape:D2}";
    }

    public void Initialize(int i, SpecialMission? m)
    {
        (index, mission) = (i, m);
        if (m == null)
        {
            Object.SetActive(false);
            return;
        }

        Get<Label>("desc").Text = Localization.Get($"Text.SpecialMission.{m.missionType}");
        Get<Label>("counter").Text = $"{m.completedValue}/{m.achieveValue}";
        var (colour, icon, tag) = CategoryLook(m.missionCategory);
        Get<Sprite>("icon").SpriteName = icon;
        Get<Sprite>("tag").SpriteName = tag;
        Get<Label>("tag/label").Text = colour + Localization.Get($"Text.SpecialMission.Tag.{m.missionCategory}");
        // A CONFIRMED mission shows its stamp at once. An ACHIEVED one starts without it and has
        // it played in after StampAfter seconds.
        Find("completed")?.SetActive(m.specialMissionStatus == SpecialMissionStatus.CONFIRMED);
        if (m.specialMissionStatus == SpecialMissionStatus.ACHIEVED)
            CallLater(ShowCompleteAnimation, StampAfter);

        Find("bg")?.SetActive(i % 2 == 0);
        // SetBlock both dresses the block and reports whether there is one; with a block the
        // description starts at -108 instead of -162, 54 units along, leaving it room.
        Get("desc").LocalX = SetBlock(m) ? DescWithBlock : DescWithoutBlock;
        Object.SetActive(true);
    }

    /// <summary>
    /// The row outlives this call by 0.6 seconds, which gives the block's reversed fade time to be
    /// seen.
    /// </summary>
    public void Hide()
    {
        if (Find("block") is { ActiveSelf: true } block)
            block.FindComponent<AlphaTween>()?.PlayReverse();

        Object.Destroy(0.6f);
    }

    private void ShowCompleteAnimation()
    {
        if (Find("completed") is not { } stamp)
            return;

        stamp.SetActive(true);
        foreach (var tween in stamp.FindAllInChildren<Tween>())
            tween.PlayForward();

        // The sound is timed from the stamp's start: 2.5 + 0.7 puts it 3.2 seconds after
        // Initialize.
        CallLater(() => SoundManager.instance.PlaySound("special_mission_stamp"), StampSoundAfter);
    }

    private bool SetBlock(SpecialMission m)
    {
        var block = Find("block");
        if (ShapeOf(m.missionType, m.extraInfo) is not { } shape)
        {
            block?.SetActive(false);
            return false;
        }

        // Reached only by missions with a shape, so other rows load no sheets; the sheets are
        // requested before the sprite names are set.
        SpriteSheetCollection.LoadBlockSprites();
        SpriteSheetCollection.LoadSprites(AssetBundleManager.ASSET_BUNDLES.INGAME_NORMAL, "Sprite1");
        block?.SetActive(true);
        Find<Sprite>("block")?.SpriteName = "block_1";
        Find<Sprite>("block/shape")?.SpriteName = shape;
        return true;
    }
}

/// <summary>One step's flag: its reward, and whether it is done, claimable, under way or still ahead.</summary>
public sealed class SpecialMissionStageFlag : Component
{
    /// <summary>
    /// These values must match what SpecialMissionLayer.CodeOf returns; a code of zero or more is
    /// the number of missions reached in the current step.
    /// </summary>
    private const int Done = -2;
    private const int Future = -1;

    private Goods? goods;
    /// <summary>
    /// int.MinValue means not yet initialized, a value CodeOf cannot return.
    /// </summary>
    private int code = int.MinValue;

    public Action? OnClickRequestReward;

    public int Index { get; private set; }

    public int Code => code;

    public void Initialize(int i, Goods reward, int newCode, int total)
    {
        int previous = code;
        code = newCode;
        // Only the first fill fades the flag in, staggered by position: flag 0 waits 0.4 seconds,
        // flag 4 waits 4 * 0.2 + 0.4 = 1.2.
        if (goods == null)
        {
            var alpha = Object.EnsureComponent<Panel>();
            alpha.Alpha = 0;
            var fade = AlphaTween.Begin(Object, 0.3f, 1);
            fade.Delay = (i * 0.2f) + 0.4f;
        }

        (goods, Index) = (reward, i);
        foreach (var icon in Object.FindAllInChildren<Sprite>().Where(sprite => sprite.Object.Name == "icon"))
            PimbelUtils.SetGoodsSprite(reward.goodsType, icon);

        foreach (var amount in Object.FindAllInChildren<Label>().Where(label => label.Object.Name == "amount"))
            amount.Text = Readout.Amount(reward.amount);

        Find("1")?.SetActive(newCode == Done);
        // The check is animated only when a flag turns Done while on screen, as when step 1 is
        // claimed and its code goes from 3 to -2. A flag already Done at its first fill just shows
        // the mark.
        if (previous != int.MinValue && previous != newCode && newCode == Done && Find("1") is { } mark)
        {
            foreach (var tween in mark.FindAllInChildren<Tween>())
                tween.PlayForward();

            SoundManager.instance.PlaySound("special_mission_check");
        }

        // With total 3, code 3 shows "2" and codes 0 to 2 show "3"; the negative codes match
        // neither and fall to "1" or "4".
        Find("2")?.SetActive(newCode >= total);
        Find("3")?.SetActive(newCode >= 0 && newCode < total);
        Find("4")?.SetActive(newCode == Future);
    }

    public void OnClickButton() => OnClickRequestReward?.Invoke();
}
