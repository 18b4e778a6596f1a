using System.Reflection;

namespace Pimbel.Server.Tests;

// What a clear takes at the least, from what its boards hold: each kind of block says how it leaves, and so what its leaving takes.
public class LeastWorkTests
{
    // A caged Quib escapes a second after its last lock opens, and boards empty at fifteen matches a second at the most.
    private const double Escape = 1;
    private const double MatchesPerSecond = 15;

    // Enough tiles that clearing them all takes longer than a cage's escape.
    private const string Roomy = "|o o o o o o o o|o o o o o o o o|o o o o o o o o|o o o o o o o o";

    // A one-board stage of the kind, and the matches that its clear needs with the seconds after the start before it can come: its
    // matches go at fifteen a second, and a cage counts for a second after its last lock opens.
    [Theory]
    [InlineData("NORMAL", "", "o o o o", 1, 0)]
    [InlineData("NORMAL", "", "o o P P", ((2 + (2 * 4)) / 2) - 1, 0)]

    // Spiders take three hits each; question, blink, octopus, fortune and number blocks a match to a pair; walls, stones and iron
    // nets never leave and ask for nothing.
    [InlineData("NORMAL", "", "o o S S|o o o o", ((6 + (2 * 3)) / 2) - 1, 0)]
    [InlineData("NORMAL", "", "? * ? *|@ % @ %|1 2 1 2", 6 - 1, 0)]
    [InlineData("NORMAL", "", "o = # o|o X = o", 2 - 1, 0)]
    [InlineData("MISSION_BLOCK", "", "s s o o|o o o o", 1, 0)]
    [InlineData("MISSION_MONSTER", " missionMonsterEnergy=2", "m m o o|o o o o", 2, 0)]

    // Two tiles above a lantern, one match; four above two lanterns side by side, two; a lantern over a lantern waits for the tiles
    // above both; a lock goes with its keys, and a lantern with nothing above it still waits for a first match.
    [InlineData("FLY_LANTERNS", "", "o o o o|o o o o|^ o o o|o o o .", 1, 0)]
    [InlineData("FLY_LANTERNS", "", "o o o o|o o o o|^ ^ o o|o o o o", 2, 0)]
    [InlineData("FLY_LANTERNS", "", "o o o o|o o o o|^ o o o|^ o o o", 1, 0)]
    [InlineData("FLY_LANTERNS", "", "a o a o|A o o o|^ o o o|o o o o", 1, 0)]
    [InlineData("FLY_LANTERNS", "", ". o o o|. o o o|^ o o o|o o o .", 1, 0)]

    // A cage of one lock opens with one match, of three locks with two; two cages that share a neighbour open together; a lock beside
    // a cage goes with its keys. Cogs may turn its neighbours away with the first match.
    [InlineData("RESCUE", "", "o o o o o o o o|o q o o o o o o|o o o o o o o ." + Roomy, 1, Escape)]
    [InlineData("RESCUE", " legend Q=6603", "o o o o o o o o|o Q o o o o o o|o o o o o o o ." + Roomy, 2, Escape)]
    [InlineData("RESCUE", "", "o o o o o o o o|q o q o o o o o|o o o o o o o o" + Roomy, 1, Escape)]
    [InlineData("RESCUE", " legend Q=6602", "o A o o o o o o|A Q o o o o o o|o o o o o a a ." + Roomy, 1, Escape)]
    [InlineData("RESCUE", " legend Q=6604", "o o o o o o o o|o Q o o o o o o|o o G o o o o o" + Roomy, 1, Escape)]

    // A mine beside a cage of one lock opens it when it is blown, with no match at all; its Quib still takes its second.
    [InlineData("RESCUE", "", "o o o o o o o o|o q ! o o o o o|o o o o o o o o" + Roomy, 0, Escape)]

    // A board that comes round until its clock runs out may be cleared sooner by its pouches, each of which takes a pair.
    [InlineData("COIN", "", "o o o o", 1, 0)]
    public void AClearNeedsWhatItsBoardHolds(string kind, string settings, string board, int matches, double afterMatches)
    {
        var (stage, legend) = settings.StartsWith(" legend", StringComparison.Ordinal) ? ("", settings.Trim()) : (settings, "");
        var rows = board.Replace("|", "\n| ", StringComparison.Ordinal);
        var text = $"stage a time=60 stageDetailType={kind}{stage}\n{legend}\nphase\n| {rows}";

        var map = Assert.Single(StageFile.Parse("test", text));

        Assert.Equal((matches, (matches / MatchesPerSecond) + afterMatches), (map.ClearMatches, map.LeastSecondsToClear));
    }

    // However its boards come, every stage of the game needs some work: the main map's, the side lands', the modes' and the showcases'.
    // A boss's and the tower's are bounded where the play's helpers are known: a boss by its health, the tower floor by floor. The
    // moles' map is never cleared, and one showcase walls in its only pair, which may then be left; no player reaches it.
    [Fact]
    public void NoBoardOfTheGameIsClearedForNothing()
    {
        var maps = StageLibrary.All.Where(map => map.Name != "block-walls").ToList();
        var names = maps.Select(map => map.Name).ToHashSet();
        Assert.Superset(Enumerable.Range(1, Worlds.LastStage).Select(stage => $"{stage}").ToHashSet(), names);
        Assert.Superset(Enum.GetValues<ClearGoal>().ToHashSet(), maps.Select(map => map.Goal).ToHashSet());

        var idle = maps.Where(map => map.Goal switch
        {
            ClearGoal.BossHealth => map.BossHealth < 1,
            ClearGoal.Floors => map.PhaseMatches.Any(matches => matches < 2),
            ClearGoal.Moles => false,
            _ => new LeastWork(map.ClearMatches, map.LeastSecondsToClear).IsNothing,
        });

        Assert.Empty(idle.Select(map => map.Name));
    }

    // Each kind of block is in the table that maps are read by, with numbers of its own, and stands on some board of the game, so
    // the stages above go through them all; and a number of no kind is refused. A kind written down but left out of the table, or
    // two kinds claiming one number, would let a map's block go uncounted or be counted as another.
    [Fact]
    public void EveryKindOfBlockIsOnSomeBoardAndNoNumberIsWithoutOne()
    {
        var written = typeof(BlockKinds).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.FieldType == typeof(BlockKind))
            .Select(field => (BlockKind)field.GetValue(null)!);
        Assert.Equal(written.Select(kind => kind.Name).Order(), BlockKinds.All.Select(kind => kind.Name).Order());
        var shared = BlockKinds.All.SelectMany((kind, index) => BlockKinds.All.Skip(index + 1)
            .Where(other => kind.First <= other.Last && other.First <= kind.Last)
            .Select(other => $"{kind.Name} and {other.Name}"));
        Assert.Empty(shared);

        var numbers = StageLibrary.All
            .SelectMany(map => map.ToPlayMap(1)["phases"]!.AsArray())
            .SelectMany(phase => phase!["map"]!.AsArray().SelectMany(row => row!.AsArray().Select(cell => (int)cell!)))
            .ToHashSet();

        Assert.Empty(BlockKinds.All.Where(kind => !numbers.Any(kind.Has)).Select(kind => kind.Name));
        var unknown = Assert.Throws<InvalidDataException>(() => StageFile.Parse("test", "stage a time=9\nlegend z=6606\nphase\n| z o o"));
        Assert.Contains("6606", unknown.Message);
    }
}
