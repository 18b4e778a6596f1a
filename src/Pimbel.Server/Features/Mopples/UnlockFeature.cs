namespace Pimbel.Server.Mopples;

/// <summary>Five-star characters are never drawn: a player unlocks one with the balls of its group, or a Tolmo with the Tolmo balls.</summary>
public sealed class UnlockFeature : Feature
{
    public override void Register(FeatureSetup on)
    {
        on.Get("/api/mopple/unlockMopple", UnlockMopple);
        on.Get("/api/pet/unlockPet", UnlockTolmo);
    }

    /// <summary>The balls that unlock a Mopple of this group: 103 for the first group to 109 for the seventh.</summary>
    internal static GoodsKind BallOf(MoppleSheet sheet) => GoodsKind.MOPPLE_BALL_BRUKO + (sheet.Group - 1);

    private static object UnlockMopple(Call call)
    {
        var sheet = Unlockable(Cast.Mopples, call.Text("moppleId"), call.Section<MoppleRoster>());
        call.Wallet.Spend(BallOf(sheet), sheet.Balls);
        call.Grant(Reward.Of(RewardKind.Mopple, sheet.Id));
        return new { newMopple = OwnedMopples.Describe(call, sheet.Id) };
    }

    private static object UnlockTolmo(Call call)
    {
        var roster = call.Section<TolmoRoster>();
        var sheet = Unlockable(Cast.Tolmos, call.Text("petId"), roster);
        call.Wallet.Spend(GoodsKind.PET_BALL_TOLMO, sheet.Balls);
        call.Grant(Reward.Of(RewardKind.Tolmo, sheet.Id));
        return new { userPet = roster.Describe(sheet.Id), userPets = roster.Levels.Keys.Select(roster.Describe) };
    }

    /// <summary>Only a five-star character that has a price in balls and is not owned yet; asking again after a lost reply is refused.</summary>
    private static T Unlockable<T>(IEnumerable<T> sheets, string id, CharacterRoster roster)
        where T : CharacterSheet
    {
        var sheet = sheets.FirstOrDefault(sheet => sheet.Id == id);
        Refusal.Unless(sheet is { Stars: CharacterSheet.TopStars, Balls: > 0 }, ErrorCode.PARAMETER_VALIDATION_FAILED);
        Refusal.Unless(roster.LevelOf(id) == 0, ErrorCode.ALREADY_PURCHASED);
        return sheet;
    }
}
