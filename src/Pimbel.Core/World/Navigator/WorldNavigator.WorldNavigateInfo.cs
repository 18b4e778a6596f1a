/*
 * Sums the player's grades and friends into one record per world, for the navigator and the sector
 * list to show. Tally first makes the records up to lastWorld and then adds the stages to those of
 * their worlds. FillBars writes a finished record into a row's two bars.
 */
namespace Pimbel;

public sealed partial class WorldNavigator
{
    /// <summary>What the player has gathered in one world.</summary>
    public sealed class WorldNavigateInfo
    {
        public const int MostStars = StarsPerStage * WorldSector.StagesInWorld;
        public const int MostCrowns = WorldSector.StagesInWorld;

        private const int StarsPerStage = 3;

        public int worldNum { get; init; }
        public int sector { get; init; }
        public int gatheredStars { get; private set; }
        public int clearedCrowns { get; private set; }
        public bool isFirstWorld { get; init; }
        public bool isLastWorld { get; init; }
        public List<GameFriend> gameFriends { get; } = [];

        /// <summary>One for each world, by its number. Grades are by stage, and friends by the stage's number in decimal.</summary>
        public static Dictionary<int, WorldNavigateInfo> Tally(
            int lastWorld, Dictionary<int, int> grades, Dictionary<string, List<GameFriend>>? friends = null)
        {
            // With lastWorld 0 the result is empty; a negative number makes Range throw.
            var worlds = Enumerable.Range(1, lastWorld).ToDictionary(world => world, world => new WorldNavigateInfo
            {
                worldNum = world,
                sector = WorldSector.GetSector(world),
                isFirstWorld = world == 1,
                isLastWorld = world == lastWorld,
            });

            foreach (var (stage, grade) in grades)
            {
                // A grade above 3 is a crown: grade 4 adds three stars here and one crown below,
                // grade 2 adds two stars and no crown.
                WorldOf(stage)?.gatheredStars += Math.Min(grade, StarsPerStage);
                WorldOf(stage)?.clearedCrowns += grade > StarsPerStage ? 1 : 0;
            }

            foreach (var (place, people) in friends ?? [])
            {
                if (int.TryParse(place, out int stage))
                    WorldOf(stage)?.gameFriends.AddRange(people);
            }

            return worlds;

            // A stage whose world number comes out below 1 counts toward world 1. One beyond
            // lastWorld finds no record, and the callers' ?. skips it.
            WorldNavigateInfo? WorldOf(int stage) => worlds.GetValueOrDefault(Math.Max(1, WorldSector.GetWorldNo(stage)));
        }

        /// <summary>Fills a row's "star_bar" and "crownBar". The format takes what is gathered and the most there is.</summary>
        public void FillBars(SceneObject bars, string format)
        {
            Fill(bars.Get<ProgressBar>("star_bar"), gatheredStars, MostStars);
            Fill(bars.Get<ProgressBar>("crownBar"), clearedCrowns, MostCrowns);

            void Fill(ProgressBar bar, int gathered, int most)
            {
                // The cast keeps this from being an integer division, which would give 0 until the
                // bar is full.
                bar.Value = (float)gathered / most;
                bar.Get<Label>("star_label").Text = string.Format(format, gathered, most);
                // A full bar swaps its label for the "cleared" mark.
                bar.Get("star_label").SetActive(gathered < most);
                bar.Get("cleared").SetActive(gathered >= most);
            }
        }
    }
}
