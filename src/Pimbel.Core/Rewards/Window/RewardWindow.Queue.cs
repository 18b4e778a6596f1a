namespace Pimbel;

// Queuing a reward, and building its intro and its view.
public sealed partial class RewardWindow
{
    private static readonly Dictionary<RewardFrom, string> rewardFrom_TemplateNames = new()
    {
        [RewardFrom.TreasureBox] = "RewardFrom_TreasureBox",
        [RewardFrom.TreasureUnlock] = "RewardFrom_TreasureUnlock",
        [RewardFrom.TreasureUpgrade] = "RewardFrom_TreasureUpgrade",
        [RewardFrom.ArriveStage] = "RewardFrom_StageArrive",
        [RewardFrom.StageRank] = "RewardFrom_StageRank",
        [RewardFrom.Box] = "RewardFrom_Box",
        [RewardFrom.Package] = "RewardFrom_Package",
        [RewardFrom.MoppleBall] = "RewardFrom_MoppleBall",
        [RewardFrom.HeartSave] = "RewardFrom_HeartSave",
        [RewardFrom.LoginTrophy] = "RewardFrom_LoginTrophy",
        [RewardFrom.Frame] = "RewardFrom_Frame",
        [RewardFrom.ProfilePicture] = "RewardFrom_ProfilePicture",
    };

    private static readonly Dictionary<RewardType, string> rewardObject_TemplateNames = new()
    {
        [RewardType.Coupon] = "Reward_Coupon",
        [RewardType.Goods] = "Reward_Item",
        [RewardType.NoneGoods] = "Reward_NoneGoods",
        [RewardType.MagicJuice] = "Reward_MagicJuice",
        [RewardType.StagePass] = "Reward_StagePass",
    };

    /// <summary>The base's template of the intro before a reward from this source, else the feature's that shows it; null for none.</summary>
    private static string? IntroTemplateOf(RewardFrom from) => rewardFrom_TemplateNames.TryGetValue(from, out var template)
        ? template
        : ClientFeatures.Game.All<RewardIntroTemplate>().FirstOrDefault(intro => intro.From == from)?.Template;

    /// <summary>The base's template of the view of a reward of this kind, else the feature's that shows it; null for none.</summary>
    private static string? ViewTemplateOf(RewardType kind) => rewardObject_TemplateNames.TryGetValue(kind, out var template)
        ? template
        : ClientFeatures.Game.All<RewardViewTemplate>().FirstOrDefault(view => view.Kind == kind)?.Template;

    /// <summary>Queues one reward. <paramref name="rewardFrom"/> goes to the intro, and the class of the reward chooses the view.</summary>
    public void InitializeWindow(
        RewardFrom from, object? rewardFrom, object? reward, TitleRibbonType ribbonType = TitleRibbonType.NONE, string? titleText = null)
    {
        currentRewardInfo = new RewardDisplayInfo(from, rewardFrom, reward, ribbonType, titleText);
        ProcessReward(currentRewardInfo);
    }

    private static RewardType KindOf(object? reward) => reward switch
    {
        TreasurePieceResult => RewardType.Coupon,
        Goods or Goods[] or SpecificRewardMoppleParam { replacedReward: not null } => RewardType.Goods,
        IDrawnCharacters { IsSeveral: true } => RewardType.MultiMopple,
        IDrawnCharacters { IsOne: true } => RewardType.Mopple,
        MoppleModel { id.Length: > 0 } or string { Length: > 0 } or SpecificRewardMoppleParam => RewardType.Mopple,
        LoginTrophyBonusRewardParam => RewardType.NoneGoods,
        ProfileFrame => RewardType.Frame,
        UserProfilePicture => RewardType.ProfilePicture,
        TowerBuff => RewardType.TowerBuff,
        MagicJuiceBuff => RewardType.MagicJuice,
        GoodsType.STAGE_PASS => RewardType.StagePass,
        GoodsType type when PimbelUtils.IsKingContestTitle(type) => RewardType.Title,
        UserTolmo => RewardType.Tolmo,
        _ => RewardType.None,
    };

    private static T? Build<T>(string template, SceneObject parent) where T : class
    {
        var built = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.WORLD_REWARD, template, parent);
        built?.SetActive(false);
        return built?.FindComponent<T>();
    }

    private void ProcessReward(RewardDisplayInfo record)
    {
        rewards.Add(record);
        record.Holder = new SceneObject(record.from.ToString(), Get("rewards"));
        record.Holder.SetActive(false);
        (record.Tag, record.Builder) = (optionalParameter, this);

        if (record.Given is TreasurePieceResult pieces)
            QueueTreasureNews(pieces);

        if (record is { from: RewardFrom.PetShop, rewardFrom: string productId })
        {
            retriedProduct = productId;
            ClientFeatures.Game.Answer<IRewardRetry>()?.Dress(this, productId);
        }
    }

    public void OnClickRetry()
    {
        if (retriedProduct is { Length: > 0 } productId)
            ClientFeatures.Game.Answer<IRewardRetry>()?.Retry(this, productId);
    }

    /// <summary>
    /// Builds a queued reward's intro and view as they would have been built when it was queued: as the reward of the moment, under
    /// the tag of that moment. Copying them is the heaviest part of opening the window, so it waits for the frame after the queuing
    /// unless a caller asks for them sooner.
    /// </summary>
    private void Build(RewardDisplayInfo record)
    {
        var (current, tag) = (currentRewardInfo, optionalParameter);
        (currentRewardInfo, optionalParameter) = (record, record.Tag);
        try
        {
            InitizlieRewardFrom(record);
            InitializeReward(record);
            foreach (var change in record.Changes)
            {
                if (record.rewardObjectInstance is { } view)
                    change(view);
            }

            record.Changes.Clear();
        }
        finally
        {
            (currentRewardInfo, optionalParameter) = (current, tag);
        }
    }

    private void InitizlieRewardFrom(RewardDisplayInfo record)
    {
        if (IntroTemplateOf(record.from) is not { } template)
            return;

        record.rewardFromInstance = Build<IRewardFrom>(template, record.Holder)
            ?.Initialize(this, record.rewardFrom, record.ribbonType, record.titleLabelText);
    }

    private void InitializeReward(RewardDisplayInfo record)
    {
        record.reward = record.reward switch
        {
            List<Goods> list => list.ToArray(),
            UserPet owned => owned.moppleId,
            var other => other,
        };

        var kind = KindOf(record.reward);
        if (ViewTemplateOf(kind) is not { } name || Build<IRewardObject>(name, record.Holder) is not { } view)
            return;

        record.rewardType = kind;
        record.rewardObjectInstance = view.Initialize(this, record.reward, record.ribbonType, record.titleLabelText);
    }

    /// <summary>Pieces that unlock a treasure or raise its level are followed by that news, with whatever it paid out.</summary>
    private void QueueTreasureNews(TreasurePieceResult pieces)
    {
        object? payout = pieces.rewardMopple is { id.Length: > 0 } ? pieces.rewardMopple : pieces.rewardGood;
        if (pieces.openTreasureBox)
            ProcessReward(new RewardDisplayInfo(RewardFrom.TreasureUnlock, pieces, payout, TitleRibbonType.NONE, title: null));
        if (pieces.levelUpgrade)
            ProcessReward(new RewardDisplayInfo(RewardFrom.TreasureUpgrade, pieces, payout, TitleRibbonType.NONE, title: null));
    }
}
