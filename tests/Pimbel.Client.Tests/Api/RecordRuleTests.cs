using System.Security.Cryptography;
using static Pimbel.Model.GoodsType;

namespace Pimbel.Client.Tests.Api;

public class RecordRuleTests : FreshGame
{
    private readonly SettableClock clock = new();

    public RecordRuleTests() => Clock.Source = clock;

    [Fact]
    public void A_new_user_keeps_pending_spends_and_never_shows_a_debt()
    {
        var session = SarvoGameManager.instance;
        session.SetUser(new User { statusMessage = "Hello", reservedCoin = -15, reservedHeart = -1 });
        session.SetUser(new User { totalCoin = 10, totalHeart = 5, totalSpade = 9, reservedHeart = 3 });
        session.SetUser(null);

        var user = session.user!;
        Assert.Equal(("Hello", 0, 4), (user.statusMessage, user.totalCoin, user.GetOwnItemCount(HEART)));
        Assert.False(user.HasMoney(COIN, 1) || user.HasMoney(SPADE, 1));
        user.ResetReservedMoney();
        Assert.True(user.HasMoney(COIN, 10));
    }

    [Fact]
    public void Little_mopples_get_their_own_list_and_the_stage_is_capped()
    {
        PetInspector.instance.petMetas = new() { ["B-1"] = new(), ["LB-1"] = new() { little = true } };
        PetInspector.instance.Init();
        var user = JsonAliasMapper.ToObject<User>("""{"asg":90,"opt":[{"moppleId":"X-9"},{"moppleId":"LB-1"},{"moppleId":"B-1"}]}""")!;

        Assert.Equal(["X-9", "B-1"], user.ownPets.Select(pet => pet.moppleId));
        Assert.Equal("LB-1", Assert.Single(user.ownLittlePets).moppleId);
        Assert.Empty(JsonAliasMapper.ToObject<User>("""{"opt":null}""")!.ownPets);

        Assert.Equal(90, user.activeStage);
        SharedData.instance.lastStageNum = 60;
        Assert.Equal(60, user.activeStage);
    }

    [Theory]
    [InlineData(10, 20, 1, 10, true)]
    [InlineData(10, 20, 2, 0, false)]
    [InlineData(10, 23, 1, 3, false)]
    [InlineData(10, 30, 2, 10, false)]
    [InlineData(10, 0, 0, 0, false)]
    [InlineData(0, 7, 0, 7, false)]
    public void Hearts_spent_earn_bonus_stages(int required, int spent, int played, int gauge, bool playable)
    {
        BonusGameState.Session.TakeBonusStage(new() { requireHeartMileage = required }, new() { dailyHeartMileage = spent, bonusStageCount = played });

        Assert.Equal((gauge, playable), (new User().DailyHeartMileage, new User().bonusStagePlayable));
    }

    [Fact]
    public void Timers_run_from_the_moment_of_the_reply()
    {
        var (sale, result, season) = (new Event { remainSeconds = 60 }, new Result(), new WorldBestSeason { remainSeconds = 60 });
        var passes = new UserLittleWorld { curBoardingPassCnt = 3, curBoardingPassDtm = clock.Now.ToUnixTimeMilliseconds() };
        var (product, pet) = (new StarProduct { remainSeconds = 10 }, new UserPet { remainBreakEndTime = 10 });

        clock.Now += TimeSpan.FromSeconds(60.5);
        GameTime.SkipRealTime(0.2);
        Assert.Equal((60, -0.5, true), (sale.remainSeconds, sale.RealtimeRemainSeconds, sale.IsOK));
        Assert.Equal((60.5f, 0, 3540), (result.DiffSeconds, season.remainSeconds, passes.boardingPassChargeRemainSec));
        Assert.Equal((9, 10), (product.RemainSeconds, pet.remainBreakEndTime));

        clock.Now += TimeSpan.FromSeconds(0.5);
        Assert.False(sale.IsOK || new Event { remainSeconds = 0 }.IsOK);
    }

    [Fact]
    public void Goods_compare_by_value_and_none_is_nothing()
    {
        Assert.True(Goods.Of(COIN, 100) == Goods.Of(COIN, 100) && Goods.Of(COIN, 100) != Goods.Of(COIN, 101) && null != Goods.Of(COIN, 0));
        Assert.False(Goods.Of(NONE, 5) || (Goods?)null);
    }

    [Theory]
    [InlineData(ADHOC_HEART_FREE_PASS_12H, ItemsType.HEART_FREE_PASS)]
    [InlineData(MOPPLE_BALL_FENDRO, ItemsType.MOPPLE_BALL_FENDRO)]
    [InlineData(HEART_HALF_GEN_TICKET_4DAY, ItemsType.HEART_HALF_GEN_TICKET)]
    [InlineData(MOPPLE_BALL_GOLD, ItemsType.NONE)]
    [InlineData(HEART_POTION, ItemsType.NONE)]
    public void Goods_are_counted_in_their_stock(GoodsType goods, ItemsType stock) => Assert.Equal(stock, ItemTypeUtil.GetItemsType(goods));

    [Fact]
    public void Every_production_skill_yields_goods()
    {
        var metas = Enumerable.Range(0, 19)
            .Select(skill => new MoppleMeta { productSkill = new() { productSkillType = (MoppleProductSkillType)skill } });

        Assert.Equal([false, .. Enumerable.Repeat(true, 17), false], metas.Select(meta => meta.HasProductSkill));
    }

    [Theory]
    [InlineData("""{"gty":1,"frameId":"F"}""", "", CommonRewardResultType.FRAME_REPLACED)]
    [InlineData("""{"gty":148,"moppleId":"B-1"}""", ""","userMopples":[{}]""", CommonRewardResultType.NONE)]
    [InlineData("""{"moppleId":"B-1"}""", ""","userMopples":[{}]""", CommonRewardResultType.MOPPLE)]
    [InlineData("""{"moppleId":"B-1"}""", ""","userMopples":[]""", CommonRewardResultType.MOPPLE_REPLACED)]
    [InlineData("""{"gty":102}""", ""","glt":[{"gty":103}]""", CommonRewardResultType.MOPPLE_BALL)]
    [InlineData("""{"gty":102}""", ""","glt":[{"gty":103},{"gty":1}]""", CommonRewardResultType.MOPPLE_BALL_REPLACED)]
    [InlineData("""{"magicJuiceBuffId":0}""", "", CommonRewardResultType.MagicJuiceReplaced)]
    [InlineData("{}", ""","magicJuiceBuff":{}""", CommonRewardResultType.NONE)]
    public void A_grant_knows_whether_it_was_replaced(string offered, string given, CommonRewardResultType outcome)
    {
        var grant = JsonAliasMapper.ToObject<CommonRewardResult>($$"""{"commonRewardView":{{offered}}{{given}}}""")!;

        Assert.Equal(outcome, grant.rewardResultType);
    }

    [Fact]
    public void A_grant_shows_each_thing_given_in_order_whichever_part_declares_its_field()
    {
        var grant = JsonAliasMapper.ToObject<CommonRewardResult>(
            """{"towerBuff":{"towerBuffType":1},"magicJuiceBuff":{"buffId":0},"userFrame":{"frameId":"F"},"glt":[{"gty":1,"amt":3}],"treasurePieceResult":{"treasureId":"T"}}""")!;

        Assert.Equal(
            [CommonRewardType.TREASURE, CommonRewardType.GOODS, CommonRewardType.FRAME, CommonRewardType.MagicJuice, CommonRewardType.TowerBuff],
            grant.ToViews.Select(view => view.rewardType));
        Assert.Equal(("T", "F"), (grant.ToViews[0].tresureId, grant.ToViews[2].frameId));
    }

    [Theory]
    [InlineData("""{"petShopPackage":{}}""", CommonRewardType.TOLMO_PACK)]
    [InlineData("""{"petShopPackage":{},"towerBuffType":1}""", CommonRewardType.TOLMO_PACK)]
    [InlineData("""{"magicJuiceBuffId":0,"towerBuffType":1}""", CommonRewardType.MagicJuice)]
    [InlineData("""{"towerBuffType":1}""", CommonRewardType.TowerBuff)]
    [InlineData("""{"moppleId":"B-1","towerBuffType":1}""", CommonRewardType.MOPPLE)]
    [InlineData("{}", CommonRewardType.NONE)]
    public void A_view_shows_the_base_kinds_before_the_features(string view, CommonRewardType kind) =>
        Assert.Equal(kind, JsonAliasMapper.ToObject<CommonRewardView>(view)!.rewardType);

    [Fact]
    public void A_bundle_shows_only_what_is_in_it()
    {
        var product = new Product
        {
            goodsType = BUNDLE,
            bundleGoodsType = HEART,
            bundleGoodsAmount = 5,
            bundleGoods = [Goods.Of(COIN, 0), Goods.Of(NONE, 3), Goods.Of(HINT_ITEM, 2)],
            additionalGoods = [Goods.Of(STAR, 1)],
        };

        Assert.Equal([HEART, HINT_ITEM, STAR], CommonRewardView.FromProduct(product).Select(view => view.goodsType));
    }

    [Fact]
    public void A_level_collection_offers_its_rewards_in_turn()
    {
        TolmoInspector.instance.userTolmos = [new() { petId = "M-1", level = 12 }];
        List<CollectionReward> rewards = [new() { level = 5 }, new() { level = 10 }, new() { level = 15 }];
        var levels = new LevelCollectionData { id = 4, moppleId = "NONE", petId = "M-1", moppleLevelCollectionRewardList = rewards };
        var entry = new CollectionData(levels) { reward = rewards[0] };

        Assert.Equal((10, CollectionData.RewardState.RECEIVE_POSSIBLE), Take());
        Assert.Equal((15, CollectionData.RewardState.RECEIVE_IMPOSSIBLE), Take());
        Assert.Equal((15, CollectionData.RewardState.COMPLETE), Take());
        Assert.Equal([5, 10, 15], CollectionStaticData.instance.GetLevelUpCollectionHistory(4)!.giveRewardLevelList);

        (int, CollectionData.RewardState) Take()
        {
            entry.SetDirtyNextRewardState();
            return (entry.reward!.level, entry.rewardState);
        }
    }

    [Fact]
    public void The_platform_fills_in_a_friend_and_a_stranger_may_hide_their_picture()
    {
        SdkManager.instance.sdkFriends["v1"] = new SdkFriend { velmarId = "v1", nickname = "Ann", profileImageUrl = "ann.png" };

        Assert.Equal(("Ann", false), (new GameFriend { velmarId = "v1" }.nickname, new GameFriend("m1", "v1").messageBlocked));
        Assert.True(new GameFriend("m2", "v2").messageBlocked);
        Assert.Equal("ann.png", new SarvoUser { velmarId = "v1", pictureUrl = "old.png" }.pictureUrl);
        Assert.Null(new SarvoUser { velmarId = "v2", pictureUrl = "hidden.png" }.pictureUrl);
    }

    [Fact]
    public void A_friends_mopple_follows_the_record_read_last()
    {
        var (older, newer) = (new GameFriend { velmarId = "v1", moppleId = "B-1" }, new GameFriend { velmarId = "v1", moppleId = "P-2" });

        Assert.Equal(("B-1", "P-2", "P-2"), (older.moppleId, newer.moppleId, SdkManager.instance.friendPetIds["v1"]));
        _ = older.mid;
        Assert.Equal("B-1", SdkManager.instance.friendPetIds["v1"]);
    }

    [Theory]
    [InlineData(1, 12, 2)]
    [InlineData(2, 12, 1)]
    [InlineData(1, 14, -1)]
    public void The_first_position_counts_its_stages_from_one(int position, int stage, int index) => Assert.Equal(
        index, new WorldInfo { positionOrder = position, stages = [new() { num = 11 }, new() { num = 12 }] }.GetStageIndex(stage));

    [Fact]
    public void A_match_player_is_decrypted_once()
    {
        using var cipher = Aes.Create();
        var player = new MatchPlayer { encryptedInfo = Convert.ToBase64String(cipher.EncryptCbc("""{"lvl":9}"""u8, cipher.IV)) };

        player.Decrypt(cipher.CreateDecryptor());
        cipher.GenerateKey();
        player.Decrypt(cipher.CreateDecryptor());

        Assert.Equal(9, player.userMatch!.level);
    }

    private sealed class SettableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 3, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
