using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Operations;

namespace Pimbel.Client.Tests.Features;

/// <summary>
/// The session's fields are written where a reply is applied, with what the reply said, or by the session's own methods, which the
/// writer calls: a stray write of a flag or a number from a screen is a second owner of the session's state. The writes that are still
/// strays stand in <see cref="StraysToday"/>, which only shrinks.
/// </summary>
public class SessionWriteTests
{
    [Fact]
    public void TheSessionIsWrittenOnlyWithWhatARepliesSaidOrByItsOwnMethods()
    {
        var compilation = ReachProbe.Client;
        var found = compilation.SyntaxTrees.SelectMany(tree => StrayWrites(compilation, tree)).ToHashSet();
        var added = found.Except(StraysToday).Order(StringComparer.Ordinal).Select(stray => $"  {stray}");
        var moved = StraysToday.Except(found).Order(StringComparer.Ordinal).Select(stray => $"  {stray}");
        Assert.True(
            !added.Any() && !moved.Any(),
            $"""
            A field of SharedData is written where its reply is applied, or by a method of SharedData that the writer calls:
            {string.Join('\n', added)}
            Gone, so take them off SessionWriteTests.StraysToday:
            {string.Join('\n', moved)}
            """);
    }

    [Theory]
    [InlineData("SharedData.instance.stage = 3;", true)]
    [InlineData("var shared = SharedData.instance; shared.isRetry = true;", true)]
    [InlineData("(SharedData.instance.stage, SharedData.instance.isRetry) = (3, false);", true)]
    [InlineData("SharedData.instance.bossStages ??= [];", true)]
    [InlineData("SharedData.instance.petProducts = reply.products;", false)]
    [InlineData("SharedData.instance.stage = reply.stageNum;", false)]
    [InlineData("SharedData.instance.StateOf<RaceState>().racingCompetitionFirstEntry = true;", false)]
    public void AWriteIsAStrayUnlessItAppliesAReply(string code, bool stray)
    {
        var probe = CSharpSyntaxTree.ParseText(
            $$"""
            namespace Pimbel;

            internal static class SessionProbe
            {
                private static void Probe(Result reply)
                {
                    {{code}}
                }
            }
            """,
            new CSharpParseOptions(LanguageVersion.Preview),
            Path.Combine(Repository.Root, "src", "Pimbel.Client", "World", "Probe", "SessionProbe.cs"));
        var compilation = ReachProbe.Client.AddSyntaxTrees(probe);
        Assert.Equal(stray, StrayWrites(compilation, probe).Any());
    }

    /// <summary>Each write in the file to a field of the session with a value that no reply gave: "file: field".</summary>
    private static IEnumerable<string> StrayWrites(Compilation compilation, SyntaxTree tree)
    {
        var client = Path.Combine(Repository.Root, "src", "Pimbel.Client");
        var where = Path.GetRelativePath(client, tree.FilePath).Replace('\\', '/');
        if (where.StartsWith("Shell/Data/SharedData/", StringComparison.Ordinal))
            yield break;

        var shared = compilation.GetTypeByMetadataName("Pimbel.SharedData")!;
        var model = compilation.GetSemanticModel(tree);
        foreach (var node in tree.GetRoot().DescendantNodes())
        {
            var (target, value) = model.GetOperation(node) switch
            {
                IAssignmentOperation assignment => (assignment.Target, (IOperation?)assignment.Value),
                IIncrementOrDecrementOperation step => (step.Target, null),
                _ => (null, null),
            };
            if (target == null || (value != null && FromAReply(value)))
                continue;
            foreach (var written in target is ITupleOperation tuple ? tuple.Elements : [target])
            {
                if (written is IFieldReferenceOperation { Field: { IsStatic: false } field } && SymbolEqualityComparer.Default.Equals(field.ContainingType, shared))
                    yield return $"{where}: {field.Name}";
            }
        }
    }

    // A value that reads a reply, or a record that a reply is made of.
    private static bool FromAReply(IOperation value) => value.DescendantsAndSelf().Any(inner =>
        (inner.Type is { } type && ReplyParts.Value.Contains(type.OriginalDefinition.ToDisplayString())) ||
        (inner is IMemberReferenceOperation { Instance.Type: { } owner } && ReplyParts.Value.Contains(owner.OriginalDefinition.ToDisplayString())));

    /// <summary>
    /// The reply types of the client, the features' sections of them, and every type of the client that their properties hold, by their
    /// names.
    /// </summary>
    private static readonly Lazy<HashSet<string>> ReplyParts = new(() =>
    {
        var client = typeof(ApiResult).Assembly;
        var parts = new HashSet<Type>();
        var due = new Queue<Type>(client.GetTypes().Where(type =>
            type.IsSubclassOf(typeof(ApiResult)) || type == typeof(ApiResult) || (!type.IsInterface && type.IsAssignableTo(typeof(IReplySection)))));
        while (due.TryDequeue(out var type))
        {
            if (!parts.Add(type))
                continue;
            foreach (var property in type.GetProperties(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public))
            {
                var held = property.PropertyType;
                var inner = held.IsGenericType ? held.GetGenericArguments() : held.HasElementType ? [held.GetElementType()!] : [];
                foreach (var part in inner.Prepend(held).Where(part => part.Assembly == client && !part.IsEnum))
                    due.Enqueue(part);
            }
        }

        return parts.Select(type => type.FullName!.Replace('+', '.')).ToHashSet();
    });

    /// <summary>The writes of the session that are still strays, each to move into a method of the session: this list only shrinks.</summary>
    private static readonly HashSet<string> StraysToday =
    [
        "Api/Endpoints/StagesEndpoints.cs: gameStart_AutoHintItemEquipped",
        "Api/Endpoints/StagesEndpoints.cs: gameStart_EasyItemEquipped",
        "Api/Endpoints/StagesEndpoints.cs: gameStart_ExpUpEquipped",
        "Api/Endpoints/StagesEndpoints.cs: gameStart_LightningItemEquipped",
        "Api/Endpoints/StagesEndpoints.cs: gameStart_Plus3SecItemEquipped",
        "Api/Endpoints/StagesEndpoints.cs: gameStart_ScoreBallEquipped",
        "Api/Requests/ApiRequest.Errors.cs: skipIntroAnimation",
        "Board/Manager/BlockManager.Items.cs: masterNpcRemovablePairs",
        "Cast/Tables/TreasureInspector.cs: lastObtainedTreasureID",
        "Events/Calendar/StageBags/TiffoStageRewardLayer.cs: stage",
        "Events/Collecting/Crown/CrownEventItem.cs: stage",
        "Events/Collecting/Windows/EventPuzzle2PopupLayer.cs: stage",
        "Events/Collecting/Windows/EventPuzzleLayer2.cs: stage",
        "Events/Racing/RacingCompetitionStageObject.cs: stage",
        "Modes/BonusGame/Screens/MoleGameInfoLayer.cs: stage",
        "Modes/BonusGame/Screens/MoleResultSubLayer.cs: stage",
        "Modes/Coop/CoopMissionPopups.cs: stage",
        "Modes/LittleWorld/LittleWorldManager.cs: beforeWorldSceneName",
        "Modes/QuestWorld/Difficulty/QuestWorldDifficulty.cs: userQuestDifficulty",
        "Modes/QuestWorld/FlyToQuestWorld.cs: waitLoadScene",
        "Modes/QuestWorld/Map/QuestWorldManager.Return.cs: isOpenNextStage",
        "Modes/QuestWorld/Map/QuestWorldManager.cs: beforeWorldSceneName",
        "Modes/QuestWorld/Map/QuestWorldManager.cs: promotionInfos",
        "Modes/QuestWorld/Map/QuestWorldManager.cs: stageSpecialEventGiftDic",
        "Modes/QuestWorld/Map/QuestWorldManager.cs: stageSpecialGiftDic",
        "Modes/SideLands/CoinWorld/QuibWorldMainLayer.cs: isOpenNextStage",
        "Modes/SideLands/CoinWorld/QuibWorldMapIcon.cs: stage",
        "Platform/MarketReviewLayer.cs: isOpenNextStage",
        "Platform/Notices/VelmarNoticeLayer.cs: HasNewNotice",
        "Platform/Sdk/TessikSdkManager.cs: appInReview",
        "Shop/Sales/LimitedSaleEnding.cs: skipIntroAnimation",
        "Shop/Special/SpecialShopLayer.cs: specialSales",
        "Social/Friends/GameFriendLayer.cs: giftPopup",
        "Social/Ranking/Friends/FriendRankingLayer.cs: todayFirstLogin",
        "Stage/Flow/BoardController.Leaving.cs: isRetry",
        "Stage/Flow/BoardController.Leaving.cs: stage",
        "Stage/Flow/BoardController.Results.cs: isRetry",
        "Stage/Flow/BoardController.Save.cs: ingameTreasureBoxType",
        "Stage/Flow/GameStartBook.cs: ingameTreasureBoxType",
        "Stage/Flow/StageResultBook.cs: LastStageNoFirstCleared",
        "Stage/Flow/StageResultBook.cs: lastPlayedStage",
        "Stage/Quib/IngameQuibsBombing.cs: masterNpcRemovablePairs",
        "StageScreens/Clear/ResultClearLayer.cs: isPlayNextStage",
        "StageScreens/Clear/ResultClearLayer.cs: isRetry",
        "StageScreens/Fail/ResultFailLayer.cs: isRetry",
        "StageScreens/Halts/PauseLayer.cs: stage",
        "StageScreens/Info/StageInfoLayer.cs: isOpenNextStage",
        "StageScreens/Ready/StageReadyLayer.Start.cs: gameStart_AutoHintItemEquipped",
        "StageScreens/Ready/StageReadyLayer.Start.cs: gameStart_EasyItemEquipped",
        "StageScreens/Ready/StageReadyLayer.Start.cs: gameStart_ExpUpEquipped",
        "StageScreens/Ready/StageReadyLayer.Start.cs: gameStart_LightningItemEquipped",
        "StageScreens/Ready/StageReadyLayer.Start.cs: gameStart_Plus3SecItemEquipped",
        "StageScreens/Ready/StageReadyLayer.Start.cs: gameStart_ScoreBallEquipped",
        "StageScreens/Ready/StageReadyLayer.cs: adRewardGoods",
        "StageScreens/StagePassed.cs: isOpenNextStage",
        "Startup/Intro/IntroManager.Update.cs: noticeImage",
        "Startup/Intro/IntroManager.cs: deviceCountry",
        "Startup/Intro/IntroManager.cs: deviceLanguage",
        "Startup/Loading/LoadingSceneController.cs: nextSceneName",
        "Startup/Loading/LoadingSceneController.cs: worldApiErrorType",
        "Tutorial/Walkthroughs/FirstGuides.cs: isOpenNextStage",
        "Tutorial/Walkthroughs/GachaTutorial.cs: stage",
        "World/Chain/WorldInitializer.Chain.cs: isOpenGate",
        "World/Chain/WorldInitializer.Chain.cs: isOpenNextStage",
        "World/Chain/WorldInitializer.Chain.cs: startPromotionShowed",
        "World/Chain/WorldInitializer.DuePopups.cs: startPromotionShowed",
        "World/Chain/WorldInitializer.DuePopups.cs: todayFirstLogin",
        "World/Collecting/CollectRecommandItem.cs: stage",
        "World/Frames/StageGate.Effects.cs: lastPlayedStageUpgraded",
        "World/Frames/StageGate.cs: stage",
        "World/Frames/WorldItem.cs: isOpenNextStage",
        "World/Gates/GateOpening.cs: isOpenNextStage",
        "World/Gates/WorldGate.cs: isFirstNewWorld",
        "World/Gates/WorldInitializer.Gates.cs: isOpenGate",
        "World/Gates/WorldInitializer.Gates.cs: isOpenNextStage",
        "World/Gates/WorldInitializer.Gates.cs: stage",
        "World/Map/WorldBase.cs: isPlayNextStage",
        "World/Map/WorldBase.cs: stage",
        "World/Map/WorldInitializer.Reply.cs: showReview",
        "World/Map/WorldInitializer.Reply.cs: skipIntroAnimation",
        "World/Map/WorldInitializer.Reply.cs: stageClearGradeDic",
        "World/Map/WorldInitializer.Reply.cs: worldClearGrade",
        "World/Map/WorldInitializer.cs: beforeWorldSceneName",
        "World/Map/WorldInitializer.cs: isFirstNewWorld",
        "World/Menu/LockedContents.cs: LastStageNoFirstCleared",
        "World/Menu/Menu.Stars.cs: starEventRemainTime",
        "World/Menu/Menu.cs: menu",
        "World/Notices/EventNoticeBannerLayer.cs: bannerNotices",
        "World/Notices/EventNoticeFullLayer.cs: fullNoticeUrl",
        "World/Notices/EventNoticeFullLayer.cs: fullNotices",
        "World/Notices/NoticePictures.cs: noticeImage",
        "World/Sectors/WorldFileDownloader.cs: skipIntroAnimation",
    ];
}
