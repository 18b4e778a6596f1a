namespace Pimbel;

/// <summary>The item table of the reveals: entries by goods name, with their large icon and their name's key.</summary>
public static class RevealItemTable
{
    public sealed record Entry(string? largeIcon, string? nameWithNewLine, string? normalIcon)
    {
        /// <summary>Goods without a picture of their own at this size show their usual one.</summary>
        public string? Icon => largeIcon ?? normalIcon;
    }

    public static Dictionary<string, Entry>? Read() =>
        Parse(AssetBundleManager.instance.LoadFrom<TextAsset>(Constant.ASSET_BUNDLE_NAME_DATA, "ItemJson")?.Text);

    /// <summary>Null when the table is missing (which its loading reports) or unreadable, which a shipped table never is.</summary>
    public static Dictionary<string, Entry>? Parse(string? text)
    {
        try
        {
            return text is null ? null : GameJson.Read<Dictionary<string, Entry>>(text);
        }
        catch (System.Text.Json.JsonException error)
        {
            Faults.Report($"The reveals' item table cannot be read: {error.Message}");
            return null;
        }
    }
}

/// <summary>A box that pops up, opens on a tap and shows the item won.</summary>
public sealed class RewardBoxAnimation : Component
{
    public Sprite? resultItemSprite;
    public Label? resultItemName;
    public SceneObject? box;
    public Sprite[] rewardItem = [];
    public SceneObject? clear;
    public Animator? animator;
    public Dictionary<string, RevealItemTable.Entry>? itemJsonData;
    public QuestRewardType rewardType;
    public GoodsType goodsType;
    public int goodsAmount = 1;

    public void ShowBox(int resultRewardType, int resultGoodsType, int resultGoodsAmount, RandomGoods? randomGoods)
    {
        Object.SetActive(true);
        animator ??= FindComponent<Animator>();
        (rewardType, goodsType, goodsAmount) = ((QuestRewardType)resultRewardType, (GoodsType)resultGoodsType, resultGoodsAmount);
        if (box?.Find<Sprite>("ClosedBox") is { } closed && box.Find<Sprite>("OpendBox") is { } opened)
        {
            (closed.SpriteName, opened.SpriteName) = rewardType switch
            {
                QuestRewardType.GOLD_BOX => ("quest_world_box_gold_1", "quest_world_box_gold_2"),
                QuestRewardType.SILVER_BOX => ("quest_world_box_silver_1", "quest_world_box_silver_2"),
                QuestRewardType.DIAMOND_BOX => ("item32_gembox", "item32_gembox_open"),
                _ => ("quest_world_bronze_1", "quest_world_bronze_2"),
            };
        }

        foreach (var (sprite, goods) in rewardItem.Zip(randomGoods?.goodsList ?? []))
        {
            PimbelUtils.SetGoodsSprite(goods.goodsType, sprite);
            sprite.UseNaturalSize();
        }

        if (resultItemSprite != null && RevealItemTable.Read() is { } table)
        {
            itemJsonData = table;
            if (table.GetValueOrDefault(goodsType.ToString())?.Icon is { } icon)
            {
                resultItemSprite.SpriteName = icon;
                resultItemSprite.UseNaturalSize();
            }
        }

        animator?.Play("appear");
    }

    public void ChangeResultItemName() => resultItemName?.Text = Localization.Format("Text.RandomBox.Result.Description",
        Localization.Get("Text.RandomBox.Got"), Localization.Get($"Text.Item.{(int)goodsType}.Name"), goodsAmount);

    /// <summary>One tap only.</summary>
    public void OnClickBox()
    {
        box?.FindComponent<TapButton>()?.Enabled = false;
        animator?.Play("pop");
    }

    public void OnPlaySound(int soundNo)
    {
        if (soundNo switch { 1 => "box_open", 2 => "box_getitem", 3 => "box_ready", _ => null } is { } sound)
            SoundManager.instance.PlaySound(sound);
    }

    public void Close() => clear?.SetActive(false);
}

/// <summary>An item card: its icon, its name and how many.</summary>
public sealed class RewardItemAnimation : Component
{
    public SceneObject? clear;

    public void ShowItem(int rewardType, int goodsType, int goodsAmount)
    {
        Object.SetActive(true);
        // The reward's own entry, else that of the goods it gives, so that the card is never blank.
        var table = RevealItemTable.Read();
        var entry = table?.GetValueOrDefault(((QuestRewardType)rewardType).ToString()) ?? table?.GetValueOrDefault(((GoodsType)goodsType).ToString());
        if (Object.Find<Sprite>("Icon") is { } icon && entry?.Icon is { } name)
        {
            icon.SpriteName = name;
            icon.UseNaturalSize();
        }

        Object.Find<Label>("Desc")?.Text = entry?.nameWithNewLine is { } key ? Localization.Get(key) : "";
        Object.Find<Label>("Amount")?.Text = $"x{Readout.Amount(goodsAmount)}";
    }

    public void Close() => clear?.SetActive(false);
}

/// <summary>A character card that tells a new Mopple from a power-up of one already owned.</summary>
public sealed class RewardPetAnimation : Component
{
    public Sprite? grade;
    public Label? name;
    public TextureWidget? petIcon;
    public SceneObject? newPetLabel, powerUpLabel, effectNewPet, clear;
    public PetSkillDescriptionPanel? panelSkills;
    public string? rewardPetNum;

    public void ShowPet(string? petNum)
    {
        Object.SetActive(true);
        var pet = PetInspector.instance.GetPetInfo(petNum);
        rewardPetNum = petNum;
        grade?.SpriteName = PetInspector.instance.GetGradeSpriteName(pet.moppleId, isLarge: false, useMoppleGradeFive: true);
        grade?.UseNaturalSize();
        name?.Text = Localization.Get($"Text.Pet.{pet.moppleId}.Name");
        petIcon?.Picture = PetInspector.instance.GetTextureLarge(pet.moppleId);

        var owned = CheckAlreadyOwned();
        newPetLabel?.SetActive(!owned);
        powerUpLabel?.SetActive(owned);
        effectNewPet?.SetActive(!owned);
        FindComponent<Animator>()?.Enabled = owned;
        if (!owned)
            petIcon?.FindComponent<ScaleTween>()?.PlayForward();

        if ((owned ? powerUpLabel : newPetLabel) is { } label)
        {
            var bounce = ScaleTween.Begin(label, 0.9f, Vector3.One);
            bounce.From = new Vector3(2, 2, 1);
            bounce.Ease = Ease.BounceIn;
            bounce.Restart();
        }

        SoundManager.instance.PlaySound(pet.grade == MOPPLE_GRADE.FOUR ? "result_global_ranking" : "summon_basic");
        panelSkills?.Init(pet.moppleId, 3);
    }

    /// <summary>A Mopple granted just now is at level 1; one owned before is further on.</summary>
    public bool CheckAlreadyOwned() => PimbelUtils.User is { ownPets.Count: > 0 } && GetUserPet() is { level: not 1 };

    public UserPet? GetUserPet() => PetInspector.instance.GetUserPet(rewardPetNum);

    public void Close() => clear?.SetActive(false);
}
