/*
 * Checks that bundles, character pictures and the intro movie are fetched, stored and opened as
 * they should be, and that the download gauge counts correctly. The tests work on real files below
 * AppPaths and compare them with what the manager, the open bundles or the window's texts report.
 * AssetBundleManager is reached through a static instance, so a game is started before it is used;
 * only the gauge's arithmetic is tested without one. Fetch turns the picture callback into a
 * return value, and WriteBundle builds small bundles as zip archives.
 */
using System.IO.Compression;
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class AssetDeliveryTests
{
    [Theory]
    [InlineData("../victim")]
    [InlineData("..\\victim")]
    [InlineData("")]
    public async Task ABundleNameCannotLeadOutOfItsFolder(string name)
    {
        var game = await Game.StartBare(Preset.New);
        var victim = Path.Combine(AppPaths.Data, "victim.bundle");
        File.WriteAllText(victim, "mine");
        var hostile = new AssetBundleInfo { bundleName = name, version = 1, checksum = 9 };
        SharedData.instance.assetBundleInfos = [hostile];
        AssetBundleManager.instance.GetExpiredAssetBundleInfos(expired => Assert.Empty(expired));

        var failed = false;
        // Asked for directly, past the list of expired bundles, the download must still end in its
        // failure callback and leave the victim's text as it was.
        AssetBundleManager.instance.DownloadAssetBundle(useGzip: false, hostile, null, null, _ => failed = true);
        game.WaitUntil(() => failed);
        Assert.Equal("mine", File.ReadAllText(victim));
    }

    [Fact]
    public async Task PicturesAreFetchedOnceAndOnlyTheLastTenAreKept()
    {
        var game = await Game.StartBare(Preset.New);
        // Twelve ids in the order B-1 to B-4, P-1 to P-4, G-1 to G-4. With room for ten, B-1 and
        // B-2 are the ones that go.
        string[] ids = [.. "BPG".SelectMany(letter => Enumerable.Range(1, 4).Select(grade => $"{letter}-{grade}"))];
        Assert.All(ids, id => Assert.Equal($"success_{id}", Fetch(game, id)?.Name));

        var kept = Directory.GetFiles(Path.Combine(AppPaths.Cache, "mopple")).Select(Path.GetFileNameWithoutExtension);
        Assert.Equal(ids[^MoppleImageCache.Capacity..].Select(id => $"success_{id}").Order(), kept.Order());

        // Every picture request fails from here on, so G-4 can only come from the files kept
        // before the restart, and the lower-case id has to find it.
        game.Restart().Server.Faults.Add(ServerFault.Http500, "/mopple/", InjectedFaults.Always);
        Assert.Equal("success_G-4", Fetch(game, "g-4")?.Name);
    }

    /// <summary>
    /// An unknown number falls back to the first picture of its letter, as B-77 does to B-1. An
    /// unknown letter or a path gives null, even when the path ends in a known id.
    /// </summary>
    [Theory]
    [InlineData("B-77", "success_B-1")]
    [InlineData("X-7", null)]
    [InlineData("../B-1", null)]
    public async Task AnUnknownCharacterGetsItsGroupsPictureOrNone(string id, string? picture) =>
        Assert.Equal(picture, Fetch(await Game.StartBare(Preset.New), id)?.Name);

    [Fact]
    public async Task AWeightyBundleStaysWithinTheGaugeAndOldMoviesMakeWay()
    {
        var game = await Game.StartBare(Preset.New);
        var oldMovie = Path.Combine(AppPaths.Data, "introMovie_0.mp4");
        File.WriteAllText(oldMovie, "");
        var goods = SharedData.instance.assetBundleInfos!.Single(info => info.bundleName == "goods");
        goods.progressSplitCount = 2;

        var done = false;
        game.ShowTemplate("ResourceDownloadPanel").GetComponent<ResourceDownloadLayer>().StartDownload([goods], () => done = true);
        // One item of five is done as the second begins: the rate tells the whole download, as the count does.
        game.WaitForText("(2/5)");
        Assert.Equal("20%", game.Text("Rate"));
        game.WaitForText("(5/5)");
        // Four items of five are done, which makes 80%, and 100% may not show while the fifth is
        // still under way.
        Assert.InRange(int.Parse(game.Text("Rate").TrimEnd('%')), 80, 99);

        game.WaitUntil(() => done);
        Assert.False(File.Exists(oldMovie));
        Assert.True(MovieManager.ExistMovie(MovieType.INTRO));
    }

    /// <summary>
    /// The count is done + 1, held at the total; the rate is done plus current, with current held
    /// at 1, over the total and rounded down. So 31 and 0.9 of 53 give (32/53) and 31.9 / 53 = 60%,
    /// while 1 and 2 of 5 give 2 / 5 = 40%.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 53, "(1/53)", "0%")]
    [InlineData(31, 0.9f, 53, "(32/53)", "60%")]
    [InlineData(34, 1, 53, "(35/53)", "66%")]
    [InlineData(52, 0.999f, 53, "(53/53)", "99%")]
    [InlineData(53, 0, 53, "(53/53)", "100%")]
    [InlineData(7, 0, 25, "(8/25)", "28%")]
    [InlineData(1, 2, 5, "(2/5)", "40%")]
    public void TheDownloadsCountAndRateTellOneFigure(int done, float current, int total, string count, string rate)
    {
        var reading = ResourceDownloadLayer.Reading(done, current, total);
        Assert.Equal((count, rate), (reading.Count, reading.Rate));
        // The small addition keeps a share that float arithmetic leaves just under a whole percent
        // from being cut to the percent below.
        Assert.Equal(int.Parse(rate.TrimEnd('%')), (int)(reading.Share * 100 + 1e-4f));
    }

    [Fact]
    public async Task ABundleFirstOpenedForAnotherStillOpensWhatItNeeds()
    {
        await Game.StartBare(Preset.New);
        var manager = AssetBundleManager.instance;
        var manifestFile = AssetBundleManager.FileNameOf("info");
        var manifest = manager.LoadFrom<TextAsset>("info", "AssetBundleManifest")!.Text;
        // Each added line names a bundle and what it needs, making the chain top, middle, leaf.
        // The old text had to be read first, because WriteBundle deletes the file.
        WriteBundle(manifestFile, ("AssetBundleManifest.txt",
            manifest + "\nfixture_top.bundle: fixture_middle.bundle\nfixture_middle.bundle: fixture_leaf.bundle\n"));
        foreach (var name in new[] { "fixture_top", "fixture_middle", "fixture_leaf" })
            WriteBundle(AssetBundleManager.FileNameOf(name), ($"{name}.txt", name));
        // Drops the manifest already loaded, so that the next lookup reads the one with the added
        // lines.
        manager.ResetLoadedBundles(manifestFile);

        bool IsOpen(string name) => Assets.OpenBundles.Any(bundle => bundle.Name == AssetBundleManager.FileNameOf(name));

        // One level at a time: the top opens the middle, but not what the middle needs.
        Assert.NotNull(manager.GetAssetBundle("fixture_top"));
        Assert.True(IsOpen("fixture_middle"));
        Assert.False(IsOpen("fixture_leaf"));

        // The middle is open already, as a dependency of the top. Asking for it by name must still
        // open its leaf.
        Assert.NotNull(manager.GetAssetBundle("fixture_middle"));
        Assert.True(IsOpen("fixture_leaf"));

        // A dependency replaced since is opened again with what needs it.
        manager.ResetLoadedBundles(AssetBundleManager.FileNameOf("fixture_middle"));
        Assert.False(IsOpen("fixture_middle"));
        Assert.NotNull(manager.GetAssetBundle("fixture_top"));
        Assert.True(IsOpen("fixture_middle"));
    }

    private static void WriteBundle(string fileName, params (string Entry, string Text)[] entries)
    {
        var path = AssetBundleManager.StoredPathOf(fileName);
        // ZipFile.Open in Create mode throws if the file exists, whereas File.Delete accepts a
        // missing one.
        File.Delete(path);
        using var archive = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (entry, text) in entries)
        {
            // Disposed at the end of each round, because an archive being created allows only one
            // open entry at a time.
            using var writer = new StreamWriter(archive.CreateEntry(entry).Open());
            writer.Write(text);
        }
    }

    /// <summary>
    /// Waits a little beyond the first answer, so that a callback called twice fails at
    /// Assert.Single. A null result is an answer without a picture.
    /// </summary>
    private static Picture? Fetch(Game game, string id)
    {
        List<Picture?> answers = [];
        AssetBundleManager.instance.MoppleImage(MoppleImageType.Success, answers.Add, id);
        game.WaitUntil(() => answers.Count > 0).Wait(0.2f);
        return Assert.Single(answers);
    }
}
