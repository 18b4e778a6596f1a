/*
 * Lists the people a member can message or invite, and rules on every message they send.
 * RecentMessages cuts the stored outbox down to the invitation interval, and both the invitable
 * list and Send judge earlier invitations by it through WasInvited. Send answers with a Delivery
 * code and records a message only when that is Sent, so refused ones do not count towards the
 * limits.
 */
namespace Pimbel.Server;

public sealed record SentMessage(string ReceiverMid, int TemplateId, IReadOnlyList<string> Arguments, DateTimeOffset SentAt);

/// <summary>A member's messages of the last month, which the limits are counted over.</summary>
public sealed record MessengerOutbox(IReadOnlyList<SentMessage> Messages);

/// <summary>The platform's friends, and the messages and invitations that a member sends them.</summary>
public sealed class MessengerFeature : Feature
{
    public const int MessagesPerDay = 100;

    private const int InvitationTemplate = 7199;
    private const int LastTemplate = 7206;
    private const int MaxArgumentsLength = 1024;

    private static readonly TimeSpan InvitationInterval = TimeSpan.FromDays(31);

    private enum Delivery
    {
        Sent = 200,
        MonthlyLimit = 7001,
        DailyLimit = 7002,
        NotAFriend = 7202,
    }

    public override void Register(FeatureSetup on)
    {
        on.Get("/platform/friends", call => Describe(call, Population.Friends));
        on.Get("/platform/invitable", ListInvitable);
        on.Post("/platform/messages", Send);
    }

    private static object ListInvitable(Call call)
    {
        var recent = RecentMessages(call);
        return Describe(call, Population.Acquaintances.Where(person => !WasInvited(person, recent)));
    }

    // The messenger's verdicts are its own codes, not the game's, so they travel in the result.
    private static object Send(Call call)
    {
        var receiver = Population.Find(call.Text("receiverId"));
        var template = call.Int("templateId", min: InvitationTemplate, max: LastTemplate);
        var arguments = call.Texts("arguments");
        // Each argument counts for one more than its length, so three of 10 characters come to 33.
        Refusal.Unless(arguments.Sum(argument => argument.Length + 1) <= MaxArgumentsLength, ErrorCode.PARAMETER_VALIDATION_FAILED);

        var recent = RecentMessages(call);
        // The order of the arms matters. A missing receiver is caught first, so WasInvited gets a
        // person, and a repeated invitation on a full day reports MonthlyLimit, not DailyLimit.
        // Invitations count towards the day's 100 as well: after 99 messages one more goes out,
        // after 100 none.
        var delivery = receiver switch
        {
            null or { Tie: PersonTie.Rival } => Delivery.NotAFriend,
            _ when template == InvitationTemplate && WasInvited(receiver, recent) => Delivery.MonthlyLimit,
            _ when recent.Count(message => message.SentAt >= call.StartOf(call.Today)) >= MessagesPerDay => Delivery.DailyLimit,
            _ => Delivery.Sent,
        };
        if (delivery == Delivery.Sent)
        {
            recent.Add(new SentMessage(receiver!.Mid, template, arguments, call.Now));
            // This stores the shortened list, so messages past the interval leave the outbox with
            // the next one sent.
            call.Store.Put(call.Account.Mid, new MessengerOutbox(recent));
        }

        return new { code = (int)delivery, description = delivery.ToString() };
    }

    private static List<SentMessage> RecentMessages(Call call)
    {
        var messages = call.Store.Find<MessengerOutbox>(call.Account.Mid)?.Messages ?? [];
        // A message exactly 31 days old is already dropped, which lets its receiver be invited
        // again.
        return [.. messages.Where(message => call.Now < message.SentAt + InvitationInterval)];
    }

    private static bool WasInvited(Person person, List<SentMessage> recent) =>
        recent.Exists(message => message.TemplateId == InvitationTemplate && message.ReceiverMid == person.Mid);

    private static object Describe(Call call, IEnumerable<Person> people) => new
    {
        people = people.Select(person =>
            PlatformAccountFeature.DescribeMember(person.Mid, person.VelmarId, person.NicknameFor(call), call.Origin + person.PhotoPath)),
    };
}
