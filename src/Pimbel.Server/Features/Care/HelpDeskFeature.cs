/*
 * Keeps each player's questions in their own section and works out the answers when the list is
 * read, so no status or reply is stored. Ask appends a question and trims the list; the list call
 * passes each one through Thread, which derives status and reply from its age.
 */
namespace Pimbel.Server.Care;

/// <summary>
/// The member names go out as questionType and end the reply's text key, so renaming one changes
/// both.
/// </summary>
public enum HelpTopic
{
    PAYMENT = 1,
    GAME,
    BUG,
    SUGGESTION,
    ERROR,
    ACCOUNT,
    ETC,
}

public sealed record HelpQuestion(
    long Id, HelpTopic Topic, string Subject, string Message, string Market, string AppVersion, DateTimeOffset At);

public sealed class HelpQuestions : IPlayerSection
{
    /// <summary>Oldest first.</summary>
    public List<HelpQuestion> Asked { get; set; } = [];
}

/// <summary>Takes the player's questions. Nobody sits at this desk, so after a while each gets its topic's standard reply.</summary>
public sealed class HelpDeskFeature : Feature
{
    private const int MostKept = 30;
    private const int MaxSubjectLength = 100;
    private const int MaxMessageLength = 2000;
    private const int MaxTagLength = 32;

    private static readonly TimeSpan TakenUpAfter = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan AnsweredAfter = TimeSpan.FromMinutes(5);

    public override void Register(FeatureSetup on)
    {
        on.Post("/api/help/save", Ask);
        on.Get("/api/help/list", call => new { helpsMap = call.Section<HelpQuestions>().Asked.SelectMany(asked => Thread(call, asked)) });
    }

    private static void Ask(Call call)
    {
        var asked = call.Section<HelpQuestions>().Asked;

        // The id after a question's is kept for its reply.
        var id = asked is [.., var last] ? last.Id + 2 : 1;
        // Both texts are checked before Add runs, so a refused question leaves the list untouched.
        asked.Add(new HelpQuestion(
            id,
            call.Choice<HelpTopic>("questionType"),
            Written(call, "subject", MaxSubjectLength),
            Written(call, "message", MaxMessageLength),
            call.Text("market", "", MaxTagLength),
            call.Text("appVersion", "", MaxTagLength),
            call.Now));
        // Drops the oldest from the front: 31 questions lose one, and 30 or fewer lose none, as a
        // negative count would throw. The newest stays, so ids keep rising.
        asked.RemoveRange(0, Math.Max(0, asked.Count - MostKept));
    }

    private static string Written(Call call, string name, int maxLength)
    {
        var text = call.Text(name, maxLength: maxLength).Trim();
        Refusal.Unless(text.Length > 0, ErrorCode.PARAMETER_VALIDATION_FAILED);
        return text;
    }

    /// <summary>
    /// A question 3 minutes old yields one entry, marked ING; from 5 minutes it is COMPLETE and a
    /// reply follows, dated by the question's time and not by the reading.
    /// </summary>
    private static IEnumerable<object> Thread(Call call, HelpQuestion question)
    {
        var age = call.Now - question.At;
        yield return new
        {
            question.Id,
            questionType = question.Topic.ToString(),
            question.Subject,
            question.Message,
            question.Market,
            question.AppVersion,
            operationStatus = age >= AnsweredAfter ? "COMPLETE" : age >= TakenUpAfter ? "ING" : "NONE",
            createDatetime = question.At,
        };

        if (age >= AnsweredAfter)
        {
            yield return new
            {
                id = question.Id + 1,
                reply = true,
                parentId = question.Id,
                message = $"Text.Help.Reply.{question.Topic}",
                createDatetime = question.At + AnsweredAfter,
            };
        }
    }
}
