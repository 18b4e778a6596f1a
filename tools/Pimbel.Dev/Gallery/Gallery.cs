/*
 * Plays the chosen shots one after another, saves what they show as PNGs and reports whether all
 * went well. Run picks and orders the shots, Take plays one and catches what goes wrong, and Save
 * adds each path to the list from which the contact sheets and the check for missing layers later
 * work. A failed shot does not stop the run: Fail prints and counts it, and Run gives false if
 * anything was counted.
 */
namespace Pimbel.Headless.Dev;

/// <summary>Takes each shot in a game of its own.</summary>
internal sealed class Gallery(string folder)
{
    private readonly List<string> pictures = [];
    private int failures;

    public async Task<bool> Run(string[] prefixes)
    {
        Directory.CreateDirectory(folder);
        var shots = Shot.All().Where(shot => prefixes.Length == 0 || prefixes.Any(shot.Matches)).ToList();
        // ToList settles the unmatched names before any is added, so that each is judged against
        // the listed shots alone and not against another unlisted one.
        shots.AddRange(prefixes.Where(prefix => !shots.Any(shot => shot.Matches(prefix))).Select(UnlistedShot).ToList());

        foreach (var shot in shots.OrderBy(shot => shot.Owner.Name, StringComparer.Ordinal))
            await Take(shot);

        foreach (var sheet in ContactSheets.Write(pictures, folder))
            Console.WriteLine(sheet);
        // A run narrowed by prefixes leaves layers out on purpose, so only a full run is held to
        // this.
        if (prefixes.Length == 0)
            await RequirePictureOfEveryLayer();
        Console.WriteLine($"{pictures.Count} pictures, {failures} failed");
        return failures == 0;
    }

    private async Task RequirePictureOfEveryLayer()
    {
        // Splitting at the dots lets a suffixed picture count for its layer:
        // "WorldAdvertiseLayer.Offer" yields "WorldAdvertiseLayer" and "Offer".
        var named = pictures.SelectMany(picture => Path.GetFileNameWithoutExtension(picture).Split('.')).ToHashSet();
        await Game.StartBare(Preset.New);
        foreach (var layer in SceneManager.mopplePopupInfo.Keys)
        {
            if (Assets.Find<Template>(layer) != null && !named.Contains(layer))
                Fail(layer, "No picture is named after this layer.");
        }
    }

    /// <summary>A name that no shot has is taken for a template's, so that work in progress can be looked at.</summary>
    private static Shot UnlistedShot(string name) =>
        Shot.Of(name, typeof(Gallery), new ShotAttribute(name), game => game.ShowTemplate(name));

    private async Task Take(Shot shot)
    {
        Game? game = null;
        // Removes an earlier run's failure picture, which would otherwise outlive a shot that now
        // passes. Delete does nothing if the file is absent.
        File.Delete(PathOf($"{shot.Name}.FAILED"));
        try
        {
            game = await shot.Begin();
            game.CollectsFaults = true;
            if (await shot.Play(game) is IEnumerable<string> suffixes)
            {
                // With an iterator, the shot's steps run as this loop asks for each suffix, so
                // every picture must be saved before the next is asked for.
                foreach (var suffix in suffixes)
                    SaveSettled(game, shot, $"{shot.Name}.{suffix}");
            }
            else
            {
                SaveSettled(game, shot, shot.Name);
            }

            if (Faults.Any)
                Fail(shot.Name, string.Join('\n', Faults.Take()));
        }
        catch (Exception failure)
        {
            // Shows where the shot broke off. There is no screen to save if the game itself failed
            // to begin.
            if (game != null)
                Save(game, $"{shot.Name}.FAILED");
            Fail(shot.Name, string.Join('\n', [.. Faults.Take(), Discovery.Explain(failure)]));
        }
    }

    private string PathOf(string name) => Path.Combine(folder, $"{name.Replace('/', '-')}.png");

    private void SaveSettled(Game game, Shot shot, string name)
    {
        Save(game.Wait(shot.Setting.Settle), name);
        if (!shot.Setting.AllowsSmallPrint && SmallPrint.OnScreen() is [_, ..] complaints)
            Fail(name, string.Join('\n', complaints));
    }

    private void Save(Game game, string name)
    {
        // Two shots of one name would leave one picture, and nothing would say which screen it shows.
        var path = PathOf(name);
        if (pictures.Contains(path, StringComparer.OrdinalIgnoreCase))
        {
            Fail(name, "Another shot has drawn a picture of this name already; give each shot a name of its own.");
            return;
        }

        game.Screenshot(path);
        pictures.Add(path);
        Console.WriteLine(path);
    }

    private void Fail(string name, string why)
    {
        failures++;
        Console.WriteLine($"FAILED {name}: {why}");
    }
}
