using System.Text.Json.Nodes;

namespace Pimbel.Server;

/// <summary>The simulated members of the platform and the game. They are the same in every run and for every player.</summary>
public static class Population
{
    private static readonly Lazy<Person[]> Members = new(() =>
        [.. DataFiles.Load<Person[]>("People/people.json").Select((person, index) => person with { Index = index })]);

    public static IReadOnlyList<Person> Everyone => Members.Value;

    /// <summary>Every player's friends who play the game.</summary>
    public static IEnumerable<Person> Friends => Everyone.Where(person => person.Tie == PersonTie.Friend);

    /// <summary>Friends who have stopped playing, and can be asked to come back.</summary>
    public static IEnumerable<Person> Dormant => Friends.Where(person => person.Dormant);

    /// <summary>Friends on the platform who do not play, and can be invited.</summary>
    public static IEnumerable<Person> Acquaintances => Everyone.Where(person => person.Tie == PersonTie.Acquaintance);

    /// <summary>Strangers, for contests and public rankings.</summary>
    public static IEnumerable<Person> Rivals => Everyone.Where(person => person.Tie == PersonTie.Rival);

    /// <summary>By member id or by messenger id.</summary>
    public static Person? Find(string id) => Everyone.FirstOrDefault(person => person.Mid == id || person.VelmarId == id);
}

public enum PersonTie
{
    Rival,
    Friend,
    Acquaintance,
}

/// <param name="Stage">Their active stage; they have cleared all before it.</param>
/// <param name="Skill">From 0 to 1.</param>
public sealed record Person(string Nickname, PersonTie Tie = PersonTie.Rival, int Stage = 0, double Skill = 0, string MoppleId = "B-1")
{
    private const int FirstMid = 100001;
    // Each of the people has a photo of their own, up to this many.
    private const int PhotoCount = 60;

    public int Index { get; init; }

    public string Frame { get; init; } = "";

    /// <summary>What a Korean player sees them called; empty where their name is the same in both.</summary>
    public string KoreanNickname { get; init; } = "";

    /// <summary>A picture won in the game, which they show in place of their photo.</summary>
    public string Picture { get; init; } = "";

    public GoodsKind Title { get; init; }

    /// <summary>They have not played for a long while.</summary>
    public bool Dormant { get; init; }

    public string Mid => $"{FirstMid + Index}";

    public string VelmarId => $"9{Mid}";

    /// <summary>Their name in the language of the request.</summary>
    public string NicknameFor(Call call) => call.PrefersKorean && KoreanNickname != "" ? KoreanNickname : Nickname;

    /// <summary>What the others see of them: the picture that they won, or else their photo.</summary>
    public string Look => Picture == "" ? PhotoPath : Picture;

    /// <summary>Their photo on the messenger, under the server's address.</summary>
    public string PhotoPath => $"/cdn/photos/{Index % PhotoCount}.png";

    /// <summary>A number from 0 up to 1 that is always the same for this person and topic, such as a stage or an event's run.</summary>
    public double Luck(string topic) => Convert.ToUInt32(Secrets.Hash($"{Mid}/{topic}")[..8], 16) / (uint.MaxValue + 1.0);

    /// <summary>The client's friend record, with their photo under the server's address and any fields that the caller adds.</summary>
    public JsonObject ToGameFriend(Call call, object? moreFields = null) => WireObject.Of(
        new
        {
            Mid,
            VelmarId,
            Nickname = NicknameFor(call),
            MoppleId,
            activeStage = Stage,
            profileImgUrl = call.Origin + PhotoPath,
            frameId = Frame,
            profilePictureId = Picture,
            contestTitle = Title,
            showProfile = true,
            showNickname = true,
            messageBlocked = false,
        },
        moreFields);
}
