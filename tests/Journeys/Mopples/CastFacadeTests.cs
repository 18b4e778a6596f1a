/*
 * Checks the lookups for Mopples, Tolmos and treasures, and the collection book, against tables
 * loaded into a headless game. Each test first starts its own bare game from a preset, sometimes
 * with a callback that adjusts the preset's rosters or claims, and then reads the singletons
 * through the four static properties below. Those singletons and SharedData are shared state, so
 * the game has to be started before anything is asserted. Expected numbers such as 42 Mopples or
 * 1500 points come from the tables and the preset together, and a change to either moves them.
 */
using Pimbel.Server.Mopples;
using RewardState = Pimbel.Model.CollectionData.RewardState;

namespace Pimbel.Headless.Journeys;

/// <summary>The facades, filled with the server's real tables.</summary>
public class CastFacadeTests
{
    /// <summary>
    /// These four properties look the singleton up on each use instead of holding it, so a test
    /// reads whichever instance is current at that moment.
    /// </summary>
    private static PetInspector Pets => PetInspector.instance;

    private static TolmoInspector Tolmos => TolmoInspector.instance;

    private static TreasureInspector Treasures => TreasureInspector.instance;

    private static CollectionStaticData Book => CollectionStaticData.instance;

    [Fact]
    public async Task EveryoneInTheTablesHasTheirArtAndTexts()
    {
        var game = await Game.StartBare(Preset.Veteran);
        var tolmos = Tolmos.GetEnableTolmoList();
        // Names are checked for the whole pet list, while Tolmos come from the enabled list, so a
        // disabled Mopple without a name still fails here.
        List<string?> keys = [.. Pets.PetList.Select(pet => $"Text.Pet.{pet.moppleId}.Name")];
        keys.AddRange(Pets.PetList.SelectMany(pet => pet.petSkills!).Select(skill => skill.description));
        keys.AddRange(tolmos.SelectMany(tolmo =>
            new[] { $"Text.Tolmo.{tolmo.id}.Name", $"Text.Tolmo.Skill.Desc.{tolmo.skill!.skillType}" }));
        // The key doubles as the failure message, so a missing text is reported by its key.
        Assert.All(keys, key => Assert.True(Localization.Exists(key!), key));

        Assert.All(Pets.PetList.Select(pet => pet.moppleId).Concat(tolmos.Select(tolmo => tolmo.id)), id =>
        {
            Assert.Equal("Move", Mopple.Create(id, game.UiRoot)!.actionAnimationName);
            Picture?[] pictures =
                [Pets.GetTextureLarge(id), Pets.GetTextureMedium(id), Pets.GetTextureSmall(id), Pets.GetTextureSilhouette(id)];
            Assert.DoesNotContain(null, pictures);
        });
        // A treasure without a baseFactorList is treated as having one slot, so its skill text is
        // still asked for once, at level 10. An untranslated name or story would show its raw key,
        // which the search for "Text." catches.
        Assert.All(Treasures.treasureBookList!, treasure =>
        {
            Assert.NotNull(Treasures.GetTextureLarge(treasure.id));
            Assert.DoesNotContain("Text.", Treasures.GetTreasureFragmentName(treasure.id) + Treasures.GetTreasureStoryString(treasure.id));
            for (var slot = 0; slot < (treasure.baseFactorList?.Count ?? 1); slot++)
                Assert.NotEmpty(Treasures.GetTreasureSkillString(treasure.id, 10, slot));
        });
        // A code that is in no table gets the default large picture instead of null, so the null
        // checks above cannot by themselves reveal a Mopple that falls back to it.
        Assert.Equal("default_l", Pets.GetTextureLarge("dummy")!.Name);
        game.Step();
    }

    [Fact]
    public async Task MopplesAreGradedPooledAndValued()
    {
        await Game.StartBare(Preset.Veteran);
        Pets.Init();

        // The list holds 42 Mopples and 35 of them are enabled, so the two counts are not
        // interchangeable.
        Assert.Equal((42, 35), (Pets.PetList.Count, Pets.GetEnablePetList().Count));
        Assert.Equal([2, 3, 4], Pets.PremiumPetList.Select(pet => Pets.GetGrade(pet.moppleId)).Distinct());
        // An unknown id is graded 1, the lowest, and does not throw.
        Assert.Equal((5, 1), (Pets.GetGrade("B-5"), Pets.GetGrade("nobody")));
        Assert.Equal(CastRules.TopStarsEquipSprite, Pets.GetGradeSpriteName("B-5", isLarge: true, useMoppleGradeFive: true));
        Assert.Equal(MoppleGroup.NONE, Pets.GetPetInfo("LB-1").moppleGroup);
        Assert.Equal((true, false, false), (Pets.IsMaxLevel("B-1"), Pets.IsMaxLevel("B-5"), Pets.IsMaxLevel("F-5")));

        // The veteran has B-5 at level 6, and lacks F-5.
        Assert.Equal(1000 + 5 * 100, Pets.GetPetSkillPoint("B-5", MOPPLE_SKILL_TYPE.SCORE));
        // The offset is added to the owned level before the steps are counted: level 6 plus 2 is
        // 8, which is 7 steps above the first, so 1000 + 7 * 100 = 1700.
        Assert.Equal(1000 + 7 * 100, Pets.GetPetSkillPoint("B-5", skillIndex: 1, levelOffset: 2));
        // A Mopple that is not owned is valued as if at level 1, giving the bare 1000. A skill
        // index with no skill behind it, as on the next line, gives 0.
        Assert.Equal(1000, Pets.GetPetSkillPoint("F-5", MOPPLE_SKILL_TYPE.SCORE));
        Assert.Equal(0, Pets.GetPetSkillPoint("B-5", skillIndex: 3));
        Assert.Equal("dummy", Assert.Single(Pets.GetPetSkills("B-5", isBattleMode: true)).name);

        Assert.Equal(0, Pets.GetMinBallAmountToUnlockMopple(GoodsType.MOPPLE_BALL_BRUKO));
        Assert.Equal(100, Pets.GetMinBallAmountToUnlockMopple(GoodsType.MOPPLE_BALL_FENDRO));
        Assert.True(Pets.IsRemainReceivableMoppleBall());

        // Equal red, green and blue with full alpha show that the pixel was turned grey and is not
        // transparent.
        var grey = ((Texture)Pets.GetTextureVS("B-1", grayScale: true)!).GetPixel(128, 150);
        Assert.Equal((grey.R, grey.R, 1), (grey.G, grey.B, grey.A));
    }

    [Fact]
    public async Task InTheLittleWorldTheEquippedMoppleIsSoughtAmongTheLittle()
    {
        // LB-1 is given level 3 in the roster, yet it reads 0 until the world scene name below is
        // changed.
        var game = await Game.StartBare(Preset.Stage14.With(call => call.Section<MoppleRoster>().Levels["LB-1"] = 3));
        game.Call(MopplesRequests.PetChange(new() { ["moppleId"] = "B-1" }));
        Assert.Equal((2, 0), (Pets.GetLevel("B-1"), Pets.GetLevel("LB-1")));

        // This name alone switches the lookup. The equipped B-1 drops from 2 to 0 and LB-1 rises
        // from 0 to 3, while P-2 still reads 1.
        SharedData.instance.beforeWorldSceneName = Constant.SCENE_NAME_LITTLE_WORLD;
        Assert.Equal((0, 3, 1), (Pets.GetLevel("B-1"), Pets.GetLevel("LB-1"), Pets.GetLevel("P-2")));
    }

    /// <summary>
    /// The rows vary one condition at a time. M-1 with P-1 acts off crown stages and M-7 with P-1
    /// acts on them, while M-3 acts beside B-1 but not beside P-1.
    /// </summary>
    [Theory]
    [InlineData("M-1", "P-1", false, true)]
    [InlineData("M-1", "P-1", true, false)]
    [InlineData("M-3", "B-1", false, true)]
    [InlineData("M-3", "P-1", false, false)]
    [InlineData("M-7", "P-1", false, false)]
    [InlineData("M-7", "P-1", true, true)]
    public async Task ATolmoActsWithItsGroupOnItsKindOfStage(string tolmo, string mopple, bool isCrown, bool acts)
    {
        await Game.StartBare(Preset.Veteran.With(call =>
        {
            call.Section<TolmoRoster>().Levels[tolmo] = 7;
            call.Section<TolmoRoster>().Equip(tolmo);
            call.Section<MoppleRoster>().Equip(mopple);
        }));
        Scenes.LoadEmpty(Constant.SCENE_NAME_INGAME);
        SharedData.instance.gameStartResult = new() { crownStage = isCrown };

        Assert.Equal(acts, Tolmos.IsActiveTolmoSkill());
        // Level 7 is six steps above the first, at 2 points a step. The points are the same
        // whether or not the skill acts, so callers have to ask IsActiveTolmoSkill separately.
        Assert.Equal(Tolmos.GetTolmoInfo(tolmo)!.skill!.baseFactor + 6 * 2, Tolmos.GetEquipTolmoSkillPoint());
    }

    [Fact]
    public async Task TreasuresTellTheirSkillsSlotsAndOrder()
    {
        await Game.StartBare(Preset.Veteran);

        // With no level passed, the treasure's present level is used. Two buff levels on the next
        // line raise 2.5% to 3.5%, which is half a percent a level.
        Assert.Equal("<color>2.5%[-] more points", Treasures.GetTreasureSkillString("TR-8", slot: 1));
        Assert.Equal("<color>3.5%[-] more points", Treasures.GetTreasureSkillStringWithBuff("TR-8", slot: 1, buffLevel: 2));
        // A slot the treasure lacks gives an empty string when a level is passed but null when it
        // is not, so callers of the second form must handle null.
        Assert.Equal(("", null), (Treasures.GetTreasureSkillString("TR-8", 1, slot: 2), Treasures.GetTreasureSkillString("TR-8", slot: 2)));
        // Level 0 is answered with the effect of level 1.
        Assert.Equal(1, Treasures.GetTreasureEffect("TR-9", level: 0)!.level);
        Assert.Equal(
            ["TR-1", "TR-2", "TR-3", "TR-5", "TR-8"],
            Treasures.over1LevelMagicTreasureList.Select(owned => owned.treasureId).Order());
        Assert.Equal((true, false), (Treasures.IsInUseTreasure("TR-1"), Treasures.IsInUseTreasure("TR-2")));
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(Treasures.IsMagicSlotLock));

        // Both comparisons write to the items they compare. The first turns -1 into 100000, so
        // that unordered treasures come last in 3, 5, 100000; the second turns 100000 back into -1
        // and yields 5, 3, -1.
        List<Treasure> shelf = [new() { order = 5 }, new() { order = -1 }, new() { order = 3 }];
        shelf.Sort(TreasureInspector.ComparisionDescend);
        Assert.Equal([3, 5, 100000], shelf.Select(treasure => treasure.order));
        shelf.Sort(TreasureInspector.ComparisionAscend);
        Assert.Equal([5, 3, -1], shelf.Select(treasure => treasure.order));
    }

    [Fact]
    public async Task TheBookOffersWhatIsEarnedAndNotYetClaimed()
    {
        const int BrukosWardrobe = 1, RaisingBruko = 101, RaisingGonno = 103, RaisingTheSunKing = 201;
        // Rewards 3 and 6 of this entry are already claimed, so the next one on offer is 10.
        var game = await Game.StartBare(Preset.Veteran.With(call => call.Section<CollectionClaims>().Levels[RaisingBruko] = [3, 6]));
        game.Call(MopplesRequests.MoppleCollectionData());
        var history = game.Call(MopplesRequests.CollectionRewardHistory());
        // The claims reach the book only through this call; the entries themselves come from the
        // collection data requested before it.
        Book.UpdateRewardHistory(history.Mopples().moppleGroupCollectionHistory, history.Mopples().moppleLevelCollectionHistory);

        Assert.Equal(RewardState.RECEIVE_IMPOSSIBLE, Entry(CollectionType.LEVEL_MAX, RaisingTheSunKing).rewardState);
        Assert.Equal((true, false), (Book.IsPossibleRewardExist("M-1"), Book.IsPossibleRewardExist("F-4")));
        Assert.Equal(10, Entry(CollectionType.LEVEL_UP, RaisingBruko).reward!.level);

        Claim(CollectionType.THEME, BrukosWardrobe);
        Claim(CollectionType.LEVEL_UP, RaisingBruko);
        // Claimed twice on purpose: the first claim moves the entry on to a reward that is also
        // earned, the second to one that is not, so it ends as impossible and not complete.
        Claim(CollectionType.LEVEL_UP, RaisingGonno);
        Claim(CollectionType.LEVEL_UP, RaisingGonno);
        Assert.Equal(BrukosWardrobe, Book.GetCopyAndSortedCollectionDatas(CollectionType.THEME)[^1].collectionId);
        Assert.Equal(RewardState.COMPLETE, Entry(CollectionType.LEVEL_UP, RaisingBruko).rewardState);
        Assert.Equal(RewardState.RECEIVE_IMPOSSIBLE, Entry(CollectionType.LEVEL_UP, RaisingGonno).rewardState);

        // The book is copied anew on every call, yet a claim made on an entry from one copy shows
        // in the next, so the copies lead to the same entry state.
        static CollectionData Entry(CollectionType kind, int id) =>
            Book.CopyCollectionData()[kind].Single(entry => entry.collectionId == id);

        static void Claim(CollectionType kind, int id)
        {
            Assert.Equal(RewardState.RECEIVE_POSSIBLE, Entry(kind, id).rewardState);
            Entry(kind, id).SetDirtyNextRewardState();
        }
    }

    /// <summary>
    /// Until the collection data arrives, updates and completions must pass without throwing and
    /// leave nothing behind: the history given for 101 is not found afterwards. Once it has
    /// arrived, completing the unknown id 999 is likewise ignored.
    /// </summary>
    [Fact]
    public async Task TheBookTakesWhatHasNotArrivedForEmpty()
    {
        var game = await Game.StartBare(Preset.Veteran);
        Book.UpdateRewardState();
        Book.UpdateRewardHistory([1], [new() { id = 101 }]);
        Book.SetCompleteCollection(CollectionType.THEME, 1);
        Assert.Null(Book.GetLevelUpCollectionHistory(101));
        Assert.Empty(Book.GetCopyAndSortedCollectionDatas(CollectionType.THEME));

        game.Call(MopplesRequests.MoppleCollectionData());
        Book.SetCompleteCollection(CollectionType.LEVEL_MAX, 999);
        Book.UpdateRewardState();
        Assert.True(Book.IsPossibleRewardExist(CollectionType.THEME, "B-2"));
    }
}
