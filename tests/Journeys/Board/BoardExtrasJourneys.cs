/*
 * Plays stages on a headless game and checks what gimmicks, pet skills and client features put on
 * the board. Session state and features are set after the game starts and before PlayStage,
 * because the board is built from them. Strike matches a pair by its skill with a hammer, while
 * AddsToBoards registers a maker whose RecordingPart writes the board's calls into a list that the
 * test holds.
 */
using Pimbel.Server.Blocks;
using static Pimbel.BoardController;

namespace Pimbel.Headless.Journeys;

/// <summary>What a play adds to the map.</summary>
public class BoardExtrasJourneys
{
    // Bubbles and flip tiles take the place of tiles; the server is told of the wanderers, which it would not lay on this map.
    [Theory]
    [InlineData(LittleWorldGimmick.BUBBLE, BlockType.Bubble, 2, null)]
    [InlineData(LittleWorldGimmick.FLIP, BlockType.Flip, 2, null)]
    [InlineData(LittleWorldGimmick.FLOWER_POT, BlockType.Pot, 0, "pots")]
    [InlineData(LittleWorldGimmick.SPIDER, BlockType.Spider, 0, "spiders")]
    public async Task TileGimmicksComeInEveryPhaseAndWanderersInTheFirst(
        LittleWorldGimmick gimmick, BlockType kind, int inSecondPhase, string? wanderers)
    {
        var game = await Game.StartBare(Preset.Showcase("two-phases").With(call => call.Section<BlockShowcase>().Extra = wanderers));
        (LittleWorldState.Session.littleWorldGimmick, LittleWorldState.Session.littleWorldGimmickCount) = (gimmick, 2);
        // Counts the board as it stands at the call, so the same function serves both phases.
        int Count() => game.Board.CountBlocks(block => block.BlockType == kind);

        game.PlayStage(14);
        Assert.Equal(2, Count());
        // Phases count from zero, so 1 is the second phase.
        game.SolveBoard(until: () => MapData.instance.CurrentPhase == 1).WaitForPlay();
        // Bubbles and flip tiles are laid again, two of them, while pots and spiders stay at none.
        Assert.Equal(inSecondPhase, Count());

        game.SolveBoard().WaitForStageResult();
        Assert.Equal(15, game.Server.Player.ActiveStage);
    }

    [Fact]
    public async Task SpidersThatOutliveAMissionsPhaseDoNotWebTheNext()
    {
        var game = await Game.StartBare(Preset.Showcase("leftovers"));
        LittleWorldState.Session.littleWorldGimmick = LittleWorldGimmick.SPIDER;

        // Matching the mission pair ends the phase while spiders are still about. The switch is
        // awaited first, so that WaitForPlay cannot be met by the phase that is just ending.
        game.PlayStage(14).MatchPair(block => block is Block_Mission, pace: 0).WaitForStatus(BoardStatus.PhaseSwitch).WaitForPlay();

        Assert.Empty(SceneObject.FindAllOfType<Block_Spider>());
        // A match in the new phase gives a leftover spider its chance to web a tile.
        game.MatchPair(block => block is Block_Normal);
        Assert.Equal(0, game.Board.CountBlocks(block => block.IsWeb));
    }

    /// <summary>The word over the board is the player's language's, as every other word on it.</summary>
    [Theory]
    [InlineData(SystemLanguage.English, "TIME")]
    [InlineData(SystemLanguage.Korean, "시간")]
    public async Task AMopplesTimeSkillLeapsOntoAPlainPairWhichThenPays(SystemLanguage language, string word)
    {
        var game = (await Game.StartBare(Preset.Showcase("full-board"), new GameOptions { Language = language })).PlayStage(Preset.ShowcaseStage);
        Assert.True(game.Board.CreateBlock(new PetSkill { skillType = MOPPLE_SKILL_TYPE.TIME, baseFactor = 20 }, byTolmo: false));
        game.Board.ShowBlockReservedEffects();
        game.Board.FlipBlocks(forward: false);

        // The first strike takes the skill's own pair, which passes TimeExpand on to a plain pair;
        // the second strike matches that one.
        Strike(game.Wait(1), BlockSkillType.CreateTimeExpandBlock).Wait(2);
        // Read only after the skill has leapt, so that the difference holds the second strike's
        // gain alone.
        int before = IngameTimeManager.instance.RemainTime;
        Strike(game, BlockSkillType.TimeExpand).Wait(0.3f);

        // Keeps only texts that equal the word, so the comparison checks that it shows exactly
        // twice.
        Assert.Equal([word, word], game.Texts().Where(text => text == word));
        game.Wait(2);
        // The gain is 20, from baseFactor, but 2.3 seconds are waited between the two readings, so
        // the range reaches below 20.
        Assert.InRange(IngameTimeManager.instance.RemainTime - before, 16, 20);
    }

    /// <summary>Each feature that adds to boards has a part of its own in the board, and the board asks every part at its moments.</summary>
    [Fact]
    public async Task EveryFeatureThatAddsToBoardsHasItsPartAskedAsTheBoardIsBuiltAndPlayed()
    {
        var game = await Game.StartBare(Preset.Showcase("full-board"));
        List<string> first = [], second = [];
        // Must come before PlayStage, as the makers are asked for their parts when the board is
        // built.
        ClientFeatures.PlayWith([new AddsToBoards(first, coversAll: false), new AddsToBoards(second, coversAll: true)]);

        game.PlayStage(Preset.ShowcaseStage).Wait(1).MatchPair(block => block is Block_Normal);

        // In alphabetical order, to agree with Order() below; it says nothing of the order in
        // which the calls come. Distinct folds repeated calls, such as one for each frame, into
        // one.
        string[] moments = ["dealt", "frame", "opened", "recounted", "specials"];
        Assert.Equal(moments, first.Distinct().Order());
        Assert.Equal(moments, second.Distinct().Order());
        // With two parts of the same type, the lookup gives the one registered first.
        Assert.Same(first, game.Board.Part<RecordingPart>()?.Heard);

        // The second part covers every cell, so nothing else is fixed to any.
        Assert.Null(game.Board.GetRandomBlockPositionBySizeForAttachment(_ => true, 1, 1));
    }

    private sealed class AddsToBoards(List<string> heard, bool coversAll) : ClientFeature
    {
        public override void Register(ClientFeatureSetup on) => on.Adds<BoardPartMaker>(_ => new RecordingPart(heard, coversAll));
    }

    /// <summary>
    /// Notes the name of a call in the list it was given and leaves the board as it is. The list
    /// belongs to the test, so it can be read without reaching for the part.
    /// </summary>
    private sealed class RecordingPart(List<string> heard, bool coversAll) : IBoardPart
    {
        public List<string> Heard => heard;

        public void Opened() => heard.Add("opened");

        /// <summary>
        /// Returns false, as it puts nothing on the board.
        /// </summary>
        public bool AddSpecials()
        {
            heard.Add("specials");
            return false;
        }

        public void Dealt() => heard.Add("dealt");

        public void Recounted() => heard.Add("recounted");

        public void EachFrame() => heard.Add("frame");

        /// <summary>
        /// Gives the same answer for any cell, so one part can claim the whole board.
        /// </summary>
        public bool Covers(BlockPosition cell) => coversAll;
    }

    /// <summary>
    /// Turns the hammer on anew for each pair, as a strike uses it up. A pace of 0 leaves the
    /// waiting to the caller, who chooses how much of the effect to let pass.
    /// </summary>
    private static Game Strike(Game game, BlockSkillType skill)
    {
        game.Board.UseHammer(freeHammer: true, comboHammer: false, doubleBuff: false);
        return game.MatchPair(block => block.Skill == skill, pace: 0);
    }
}
