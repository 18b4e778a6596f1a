using Pimbel.Server.Mopples;

namespace Pimbel.Server.Social;

/// <summary>The frames or the pictures that a player owns.</summary>
public sealed class Wardrobe
{
    public HashSet<string> Owned { get; init; } = [];

    /// <summary>Empty for none.</summary>
    public string Worn { get; set; } = "";

    public void Wear(string id)
    {
        Refusal.Unless(id == "" || Owned.Contains(id), ErrorCode.PARAMETER_VALIDATION_FAILED);
        Worn = id;
    }
}

public sealed class ProfileLooks : IPlayerSection
{
    public Wardrobe Frames { get; init; } = new();

    /// <summary>A new player owns the first picture but wears none, so that their own Mopple stands for them until they choose one.</summary>
    public Wardrobe Pictures { get; init; } = new() { Owned = [SocialRules.Current.Pictures[0]] };
}

/// <summary>Frames, pictures and the members' cards.</summary>
public sealed class ProfilesFeature : Feature
{
    private const string Nothing = "NONE";

    private static SocialRules Rules => SocialRules.Current;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/social/friend/game/profile", call => new { gameFriendProfile = DescribeCard(call, call.Text("friendMid")) });
        on.Get("/api/frame/change", call => Looks(call).Frames.Wear(Chosen(call, "frameId")));
        on.Get("/api/profilePicture/change", call => Looks(call).Pictures.Wear(Chosen(call, "id")));

        on.Reward(RewardKind.Frame, (call, grant) =>
            Give(call, grant, Looks(call).Frames, Rules.Frames, (frameId, order) => grant.Frame = new { frameId, order }));
        on.Reward(RewardKind.ProfilePicture, (call, grant) =>
            Give(call, grant, Looks(call).Pictures, Rules.Pictures, (id, order) => grant.ProfilePicture = new { id, order }));

        on.Profile(call => new { frameId = Looks(call).Frames.Worn, profilePictureId = Looks(call).Pictures.Worn });
        on.User(call => new { activeFrameId = Looks(call).Frames.Worn, activeProfilePictureId = Looks(call).Pictures.Worn });
    }

    private static ProfileLooks Looks(Call call) => call.Section<ProfileLooks>();

    private static string Chosen(Call call, string parameter) => call.Text(parameter, orElse: "") is var id && id != Nothing ? id : "";

    private static void Give(Call call, Grant grant, Wardrobe wardrobe, string[] all, Action<string, int> describe)
    {
        var id = grant.Reward.Id;
        if (!all.Contains(id))
        {
            throw new InvalidOperationException($"There is no '{grant.Reward}'.");
        }

        if (!wardrobe.Owned.Add(id))
        {
            grant.Include(call.Grant(Rules.ForDuplicate));
            return;
        }

        // TODO(social): report it as new instead, once there is an inventory to choose it in.
        wardrobe.Wear(id);
        describe(id, Array.IndexOf(all, id));
    }

    private static object DescribeCard(Call call, string mid)
    {
        if (mid == call.Player.Mid)
        {
            var progress = call.Player.Progress;
            var stars = Enumerable.Range(1, progress.MaxClearedStage)
                .Sum(stage => Math.Min(progress.GradeOf(stage), StageOutcome.ThreeStars));
            var roster = call.Section<MoppleRoster>();
            return WireObject.Of(call.DescribeProfile(), new
            {
                adventureModeProfile = new { progress.ActiveStage, star = stars },
                activeUserMopples = roster.Equipped is { } id ? roster.Describe(id) : null,
            });
        }

        var person = Population.Find(mid);
        Refusal.Unless(person is { Stage: > 0 }, ErrorCode.NO_SUCH_USER);

        // The more skilled, the nearer to three stars a stage, and the more crowns.
        var cleared = person.Stage - 1;
        return person.ToGameFriend(new
        {
            crownCount = (int)(cleared * person.Skill * person.Skill / 2),
            adventureModeProfile = new { activeStage = person.Stage, star = (int)(cleared * (2 + person.Skill)) },
            activeUserMopples = new { person.MoppleId, level = 1 },
        });
    }
}
