using System.Security.Cryptography.X509Certificates;

namespace Pimbel.Server;

public sealed record ServerOptions
{
    /// <summary>Addresses separated by semicolons. The default is a free loopback port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>Needed for https addresses.</summary>
    public X509Certificate2? Certificate { get; init; }

    /// <summary>Where the database lives. Without one it is kept in memory and ends with the server.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The packer's output, which holds bundles.json and cdn/. Without one there is nothing to download.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Days begin at midnight in this clock's local time zone. It is read on the server's threads.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes draws repeatable. Tokens and session keys never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>What a player is given at their first login. Players who exist already are left alone.</summary>
    public Preset Preset { get; init; } = Preset.New;

    /// <summary>Features to run besides this assembly's own.</summary>
    public IReadOnlyList<Feature> ExtraFeatures { get; init; } = [];

    /// <summary>
    /// Holds each answer back for up to this long, in real time and at random, as a busy machine or a slow network does. A test's
    /// driver that means to play the same whatever the machine does sets it to see that it does.
    /// </summary>
    public TimeSpan SlowestAnswer { get; init; }

    /// <summary>Hears of failures and of requests without a route, on the server's threads.</summary>
    public Action<string>? Log { get; init; }
}
