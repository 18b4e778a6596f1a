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
        AssetBundleManager.instance.DownloadAssetBundle(useGzip: false, hostile, null, null, _ => failed = true);
        game.WaitUntil(() => failed);
        Assert.Equal("mine", File.ReadAllText(victim));
    }

    [Fact]
    public async Task PicturesAreFetchedOnceAndOnlyTheLastTenAreKept()
    {
        var game = await Game.StartBare(Preset.New);
        string[] ids = [.. "BPG".SelectMany(letter => Enumerable.Range(1, 4).Select(grade => $"{letter}-{grade}"))];
        Assert.All(ids, id => Assert.Equal($"success_{id}", Fetch(game, id)?.Name));

        var kept = Directory.GetFiles(Path.Combine(AppPaths.Cache, "mopple")).Select(Path.GetFileNameWithoutExtension);
        Assert.Equal(ids[^MoppleImageCache.Capacity..].Select(id => $"success_{id}").Order(), kept.Order());

        game.Restart().Server.Faults.Add(ServerFault.Http500, "/mopple/", InjectedFaults.Always);
        Assert.Equal("success_G-4", Fetch(game, "g-4")?.Name);
    }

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
        game.WaitForText("(2/5)");
        Assert.Equal("100%", game.Text("Rate"));

        game.WaitUntil(() => done);
        Assert.False(File.Exists(oldMovie));
        Assert.True(MovieManager.ExistMovie(MovieType.INTRO));
    }

    private static Picture? Fetch(Game game, string id)
    {
        List<Picture?> answers = [];
        AssetBundleManager.instance.MoppleImage(MoppleImageType.Success, answers.Add, id);
        game.WaitUntil(() => answers.Count > 0).Wait(0.2f);
        return Assert.Single(answers);
    }
}
