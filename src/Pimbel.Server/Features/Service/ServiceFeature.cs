namespace Pimbel.Server;

/// <summary>Raised while the reply to the service check is made. Nobody is logged in yet.</summary>
public sealed record ServiceChecked : IGameEvent;

/// <summary>The client's first question: what there is to download, and how large the map is.</summary>
public sealed class ServiceFeature : Feature
{
    private const string IntroMovieVersion = "1";

    public override int Order => Core;

    public override void Register(FeatureSetup on) => on.Get("/api/service/check", Check, RouteAccess.Open);

    private static void Check(Call call)
    {
        var packed = call.Content.ListBundles();
        call.Reply.Add(new
        {
            assetBundleInfos = packed.Bundles.Select(Describe),
            assetBundleWorlds = packed.Worlds.Select(Describe),
            introMovieVersion = IntroMovieVersion,
            maxWorld = Worlds.Count,
            groupWorld = Worlds.PerSector,
        });
        call.Raise(new ServiceChecked());
    }

    // What the client calls a checksum is the exact size of the unzipped file.
    private static object Describe(PackedBundle bundle) =>
        new { bundleName = bundle.Name, bundle.Version, progressSplitCount = 1, checksum = bundle.Size, fileSize = bundle.Size };
}
