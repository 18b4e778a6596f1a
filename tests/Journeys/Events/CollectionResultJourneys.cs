using System.IO.Compression;
using System.Xml.Linq;

namespace Pimbel.Headless.Journeys;

public sealed class CollectionResultJourneys
{
    private const string ResultBundle = "ingame_result.bundle";
    private const string Animation = nameof(CollectBlockABCResultAnimation) + ".template";

    /// <summary>
    /// The last letter's animation without its template, or without its word and gauge: the reward that the letter completed still
    /// shows, touch comes back, and the results go on to the lobby.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Puzzle Reward")]
    public async Task ALetterWhoseAnimationIsIncompleteStillPaysAndTheResultsGoOn(string? missingChildren)
    {
        var game = await Game.Start(Preset.Named("collect-letters-last"));
        PimbelUtils.SetTutorialShown(TutorialType.COLLECT_BLOCK_ALPHABET);
        PrefsUtils.SetObject(GachaTutorial.PreferenceKey, "true");
        RewriteAnimation(missingChildren?.Split(' '));
        game.StartStage(20);

        // The clear's own rewards come first; the letter's 3000 coins are what the animation's completion shows.
        game.SolveBoard();
        List<string> seen = [];
        for (int windows = 0; !seen.Any(text => text.Replace(",", "", StringComparison.Ordinal).Contains("3000", StringComparison.Ordinal)); windows++)
        {
            Assert.True(windows < 5, $"No reward of 3000 came: {string.Join(", ", seen)}");
            game.WaitForLayer<RewardWindow>();
            Assert.True(TouchGate.IsOpen);
            Assert.Null(SceneObject.FindOfType<CollectBlockABCResultAnimation>());
            seen.AddRange(game.TapThroughRewards());
        }

        game.TapThroughResults().WaitForLobby();
        Assert.True(TouchGate.IsOpen);
    }

    /// <summary>The stored result bundle without the animation's template, or with the named children taken out of it.</summary>
    private static void RewriteAnimation(string[]? missingChildren)
    {
        AssetBundleManager.instance.ResetLoadedBundles(ResultBundle);
        string path = AssetBundleManager.StoredPathOf(ResultBundle), copy = path + ".new";
        File.Copy(path, copy);
        using (var archive = ZipFile.Open(copy, ZipArchiveMode.Update))
        {
            var entry = archive.GetEntry(Animation)!;
            XElement? template = null;
            if (missingChildren != null)
            {
                using var reader = new StreamReader(entry.Open());
                template = XElement.Parse(reader.ReadToEnd());
            }

            entry.Delete();
            if (template != null)
            {
                var removed = template.Elements().Where(child => missingChildren!.Contains((string?)child.Attribute("name"))).ToList();
                Assert.Equal(missingChildren!.Length, removed.Count);
                removed.ForEach(child => child.Remove());
                using var writer = new StreamWriter(archive.CreateEntry(Animation).Open());
                writer.Write(template.ToString());
            }
        }

        File.Delete(path);
        File.Move(copy, path);
    }
}
