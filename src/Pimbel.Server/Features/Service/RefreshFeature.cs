namespace Pimbel.Server;

/// <summary>Raised when the client asks which buffs are at work. Their features add them to <c>userBuffs</c>.</summary>
public sealed record BuffsListed : IGameEvent;

/// <summary>Raised when the lobby asks which of its icons have news. Their features add them to <c>newIcons</c>.</summary>
public sealed record NewIconsPolled : IGameEvent;

/// <summary>What the client asks again and again, between scenes and in the lobby.</summary>
public sealed class RefreshFeature : Feature
{
    public override void Register(FeatureSetup on)
    {
        on.Get("/api/magicJuice/", ListBuffs);
        on.Get("/api/notice/newIcons", PollNewIcons);
    }

    private static void ListBuffs(Call call)
    {
        call.Reply.Add(new { userBuffs = Array.Empty<object>() });
        call.Raise(new BuffsListed());
    }

    private static void PollNewIcons(Call call)
    {
        call.Reply.Add(new { newIcons = Array.Empty<int>() });
        call.Raise(new NewIconsPolled());
    }
}
