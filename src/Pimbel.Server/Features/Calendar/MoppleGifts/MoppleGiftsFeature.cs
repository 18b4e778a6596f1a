using Pimbel.Server.Mopples;

namespace Pimbel.Server.Calendar;

/// <summary>The Mopples that a player has been given on one run of the Mopple-giving event, by stage.</summary>
public sealed class MoppleGifts : IPlayerSection
{
    public string Run { get; set; } = "";

    public SortedSet<int> Received { get; init; } = [];
}

/// <summary>
/// The Mopple-giving event: while it runs, the first clear of each of its stages gives that stage's Mopple, once. The lobby and the
/// stage information carry the list, so that the gates show the gift boxes and the stage tells of its gift.
/// </summary>
public sealed class MoppleGiftsFeature : Feature
{
    private const string Code = "mopple-gifts";

    private sealed record Gift(int Stage, string MoppleId);

    private static Gift[] Table => DataFiles.Load<Gift[]>("Calendar/MoppleGifts/mopple-gifts.json");

    public override void Register(FeatureSetup on)
    {
        on.Event<StageCleared>(Give);
        on.Reply<LobbyOpened>((call, _) => Describe(call));
        on.Reply<StageViewed>((call, _) => Describe(call));
        on.Preset("mopple-gifts", Preset.AtStage(21).WithEvent(Code));
    }

    private static MoppleGifts? Gifts(Call call)
    {
        if (call.Calendar.Find(Code) is not { } run)
        {
            return null;
        }

        var gifts = call.Section<MoppleGifts>();
        if (gifts.Run != run.Key)
        {
            gifts.Run = run.Key;
            gifts.Received.Clear();
        }

        return gifts;
    }

    private static object? Describe(Call call) => Gifts(call) is { } gifts
        ? new
        {
            moppleSetGiveEvent = call.Calendar.Find(Code)!.ToEvent(new
            {
                moppleSetGiveRewards = Table.Select(gift => new { stageNum = gift.Stage, gift.MoppleId, recieved = gifts.Received.Contains(gift.Stage) }),
            }),
        }
        : null;

    private static void Give(Call call, StageCleared cleared)
    {
        var outcome = cleared.Outcome;
        if (!outcome.IsOnMainMap || !outcome.IsFirstClear || Gifts(call) is not { } gifts
            || Array.Find(Table, gift => gift.Stage == outcome.Stage) is not { } gift || !gifts.Received.Add(gift.Stage))
        {
            return;
        }

        call.Grant(Reward.Of(RewardKind.Mopple, gift.MoppleId, 1));
        call.Reply.Set("gameResult.moppleSetGiveResult", WireObject.Of(new { moppleList = new[] { OwnedMopples.Describe(call, gift.MoppleId) } }));
    }
}
