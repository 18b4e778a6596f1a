/*
 * Keeps which frames and pictures a player owns, wears and has not yet looked at, and builds the
 * profile cards of the player and of simulated members. Both kinds share one Wardrobe type and the
 * same Give and Inventory code, told apart by the wardrobe and the rules' list handed in. A
 * granted item enters Owned and New, opening the inventory empties New, and the change calls set
 * Worn. Requests about another member read the Population instead and leave the player's wardrobes
 * alone.
 */
using Pimbel.Server.Mopples;

namespace Pimbel.Server.Social;

/// <summary>The frames or the pictures that a player owns.</summary>
public sealed class Wardrobe
{
    /// <summary>
    /// In Give, a failed Add to this set is what tells a duplicate from a new item.
    /// </summary>
    public HashSet<string> Owned { get; init; } = [];

    /// <summary>Empty for none.</summary>
    public string Worn { get; set; } = "";

    /// <summary>Won since the player last looked at the inventory.</summary>
    public HashSet<string> New { get; init; } = [];

    /// <summary>
    /// An empty id takes the item off and needs no ownership. Any other id must be owned, and a
    /// refusal leaves Worn as it was.
    /// </summary>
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
    /// <summary>
    /// The client's word for wearing nothing; Chosen turns it into the empty id that Wardrobe uses.
    /// </summary>
    private const string Nothing = "NONE";

    private static SocialRules Rules => SocialRules.Current;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/social/friend/game/profile", call => new { gameFriendProfile = DescribeCard(call, call.Text("friendMid")) });
        on.Get("/api/frame/inventory", ListFrames);
        on.Get("/api/profilePicture/inventory", ListPictures);
        on.Get("/api/frame/change", call => Looks(call).Frames.Wear(Chosen(call, "frameId")));
        on.Get("/api/profilePicture/change", call => Looks(call).Pictures.Wear(Chosen(call, "id")));

        // The callback fills the grant's frame only when the item is new, so a duplicate shows
        // just what was given in its place.
        on.Reward(RewardKind.Frame, (call, grant) =>
            Give(call, grant, Looks(call).Frames, Rules.Frames, (frameId, order) => grant.Frame = new { frameId, order }));
        on.Reward(RewardKind.ProfilePicture, (call, grant) =>
            Give(call, grant, Looks(call).Pictures, Rules.Pictures, (id, order) => grant.ProfilePicture = new { id, order }));

        on.Profile(call => new { frameId = Looks(call).Frames.Worn, profilePictureId = Looks(call).Pictures.Worn });
        on.Preset("dressed", Preset.Stage14.With(Dress));
        on.User(call => new
        {
            activeFrameId = Looks(call).Frames.Worn,
            activeProfilePictureId = Looks(call).Pictures.Worn,
            newFrame = Looks(call).Frames.New.Count > 0,
            newProfilePicture = Looks(call).Pictures.New.Count > 0,
        });
    }

    private static ProfileLooks Looks(Call call) => call.Section<ProfileLooks>();

    // A player with a few frames and pictures to choose from, two of each not seen yet.
    private static void Dress(Call call)
    {
        var looks = Looks(call);
        looks.Frames.Owned.UnionWith(["gold", "ocean", "berry", "night"]);
        looks.Frames.New.UnionWith(["night", "berry"]);
        // Set directly rather than through Wear, so the id has to be among those added to Owned
        // above.
        looks.Frames.Worn = "ocean";
        looks.Pictures.Owned.UnionWith(["portrait_cupcake", "portrait_rocket", "portrait_kitten"]);
        looks.Pictures.New.UnionWith(["portrait_rocket"]);
    }

    /// <summary>
    /// A missing parameter and "NONE" both mean that nothing is worn.
    /// </summary>
    private static string Chosen(Call call, string parameter) => call.Text(parameter, orElse: "") is var id && id != Nothing ? id : "";

    /// <summary>
    /// Adds a won item to the wardrobe, or grants the rules' substitute if the player has it
    /// already. The order passed to describe is the item's zero-based place in the rules' list.
    /// </summary>
    private static void Give(Call call, Grant grant, Wardrobe wardrobe, string[] all, Action<string, int> describe)
    {
        var id = grant.Reward.Id;
        if (!all.Contains(id))
        {
            // An id outside the rules is a mistake in the reward data, not in the player's
            // request, hence an exception instead of a Refusal.
            throw new InvalidOperationException($"There is no '{grant.Reward}'.");
        }

        if (!wardrobe.Owned.Add(id))
        {
            // The substitute goes into the same grant, so the caller reports it with the rest. New
            // stays untouched, as there is nothing new to look at.
            grant.Include(call.Grant(Rules.ForDuplicate));
            return;
        }

        // The player chooses it in the inventory, where it is marked as new until then.
        wardrobe.New.Add(id);
        describe(id, Array.IndexOf(all, id));
    }

    // The player's own inventory clears its new marks once it has been shown; a member's shows what they wear.
    private static object ListFrames(Call call)
    {
        var (owned, _, fresh) = Inventory(call, looks => looks.Frames, person => person.Frame, Rules.Frames);
        return new
        {
            userFrameList = owned.Select(id => new { frameId = id, order = Array.IndexOf(Rules.Frames, id), isNew = fresh.Contains(id) }),
            userNewFrameIdList = fresh,
        };
    }

    private static object ListPictures(Call call)
    {
        var (owned, _, fresh) = Inventory(call, looks => looks.Pictures, person => person.Picture, Rules.Pictures);
        // The same default as in Inventory, so that each entry names the member whose pictures
        // were read.
        var mid = call.Text("mid", orElse: call.Player.Mid);
        return new
        {
            userProfilePictures = owned.Select(id => new
            {
                mid,
                id,
                order = Array.IndexOf(Rules.Pictures, id),
                newItem = fresh.Contains(id),
            }),
        };
    }

    /// <summary>
    /// Without a mid, the player's own wardrobe is meant. Reading that has a side effect: a second
    /// call finds nothing fresh.
    /// </summary>
    private static (string[] Owned, string Worn, string[] Fresh) Inventory(
        Call call, Func<ProfileLooks, Wardrobe> of, Func<Person, string> wornBy, string[] all)
    {
        var mid = call.Text("mid", orElse: call.Player.Mid);
        if (mid == call.Player.Mid)
        {
            var wardrobe = of(Looks(call));
            // The marks are copied before they are cleared; returning the set itself would hand
            // back an empty one.
            string[] fresh = [.. wardrobe.New];
            wardrobe.New.Clear();
            // Filtering the rules' list, rather than listing Owned, gives the items in the rules'
            // order and leaves out ids that the rules don't name.
            return ([.. all.Where(wardrobe.Owned.Contains)], wardrobe.Worn, fresh);
        }

        var person = Population.Find(mid);
        // Stage 0 marks somebody who doesn't play, and is refused just like an unknown mid.
        Refusal.Unless(person is { Stage: > 0 }, ErrorCode.NO_SUCH_USER);
        var worn = wornBy(person);
        // A member owns, as far as can be seen, only what they wear, so the list has one entry or
        // none.
        return (worn == "" ? [] : [worn], worn, []);
    }

    private static object DescribeCard(Call call, string mid)
    {
        if (mid == call.Player.Mid)
        {
            var progress = call.Player.Progress;
            // A grade above three stars counts as three. With no stage cleared the range is empty
            // and the sum is 0.
            var stars = Enumerable.Range(1, progress.MaxClearedStage)
                .Sum(stage => Math.Min(progress.GradeOf(stage), StageOutcome.ThreeStars));
            var roster = call.Section<MoppleRoster>();
            // The treasures are cloned because a JSON node can have only one parent, and this one
            // already belongs to the user's description.
            return WireObject.Of(call.DescribeProfile(), new
            {
                adventureModeProfile = new { progress.ActiveStage, star = stars },
                activeUserMopples = roster.Equipped is { } id ? roster.Describe(id) : null,
                activeTreasures = call.DescribeUser()["activeTreasures"]?.DeepClone(),
            });
        }

        var person = Population.Find(mid);
        Refusal.Unless(person is { Stage: > 0 }, ErrorCode.NO_SUCH_USER);

        // The more skilled, the nearer to three stars a stage, and the more crowns.
        var cleared = person.Stage - 1;
        // At stage 41 with skill 0.5, 40 stages are cleared: 40 × 0.5 × 0.5 / 2 gives 5 crowns,
        // and 40 × 2.5 gives 100 stars. The Tolmo fields are merged in last, and are null for a
        // member without one.
        return WireObject.Of(person.ToGameFriend(call, new
        {
            crownCount = (int)(cleared * person.Skill * person.Skill / 2),
            adventureModeProfile = new { activeStage = person.Stage, star = (int)(cleared * (2 + person.Skill)) },
            activeUserMopples = MemberKit.Mopple(person),
            activeTreasures = MemberKit.Treasures(person),
        }), MemberKit.Tolmo(person));
    }
}
