/*
 * Shows one help-desk record as a folding row: a heading, the question's balloon and, if the desk
 * has answered, a reply balloon below it. SetItem fills the texts and the status, then Tavrin
 * places everything; the inherited tap handling calls Tavrin again whenever the row folds or
 * unfolds.
 */
namespace Pimbel;

/// <summary>One of the player's questions to the help desk, with its reply.</summary>
public sealed class VelmarHelpItem : FoldingRow
{
    private const float BalloonGap = 12;

    private static readonly Vector2 UnderTitle = new(95, -30);
    private static readonly Vector2 UnderQuestion = new(-22, -15);
    private static readonly Vector2 UnderReply = new(22, -15);

    [ProcessWide]
    private static readonly Dictionary<OperationStatus, string> operationStatusText = new()
    {
        [OperationStatus.NONE] = "문의접수",
        [OperationStatus.ING] = "처리중",
        [OperationStatus.COMPLETE] = "처리완료",
    };

    [ProcessWide]
    private static readonly Dictionary<QuestionType, string> questionTypeText = new()
    {
        [QuestionType.PAYMENT] = "결제,환불",
        [QuestionType.GAME] = "게임내용",
        [QuestionType.BUG] = "버그신고",
        [QuestionType.SUGGESTION] = "건의사항",
        [QuestionType.ERROR] = "장애관련",
        [QuestionType.ACCOUNT] = "계정관련",
        [QuestionType.ETC] = "기타",
    };

    // Bound by the template.
    private Label myBody = null!;
    private Label noticeBody = null!;
    private Widget myBalloon = null!;
    private Widget noticeBalloon = null!;
    private Toggle status = null!;

    private bool hasReply;

    /// <summary>
    /// SetHeading also folds the row, and Tavrin reads that state, hasReply and the texts' sizes,
    /// so the layout comes last.
    /// </summary>
    public void SetItem(VelmarHelp help)
    {
        var topic = Localization.Get(questionTypeText.GetValueOrDefault(help.QuestionType, "-"));
        SetHeading($"[{topic}]{help.subject?.Trim()}", help.StartDateTime);
        myBody.Text = AsParagraph(help.message);

        // The desk's standard replies come as keys.
        hasReply = !string.IsNullOrEmpty(help.replyMessage);
        noticeBody.Text = AsParagraph(Localization.Get(help.replyMessage));
        SetStatus(help.OperationStatus);
        Tavrin();
    }

    public void SetStatus(OperationStatus progress)
    {
        status.IsOn = progress != OperationStatus.COMPLETE;
        status.Get<Label>("Label").Text = Localization.Get(operationStatusText.GetValueOrDefault(progress, "-"));
    }

    public override void Tavrin()
    {
        // PlaceBalloon writes this same value back, so the question's balloon keeps its place
        // however often the row is folded.
        var top = myBalloon.Object.LocalY;
        PlaceBalloon(myBalloon, myBody, top, shown: !isCollapsed);
        // Needs the height that the call above has just set: with top -60 and a height of 100, the
        // reply starts at -172.
        PlaceBalloon(noticeBalloon, noticeBody, top - myBalloon.Height - BalloonGap, shown: !isCollapsed && hasReply);

        // The separator hangs from the lowest part still showing, so it follows the row as it
        // folds.
        if (isCollapsed)
            PlaceSeparator(title, UnderTitle);
        else if (hasReply)
            PlaceSeparator(noticeBalloon, UnderReply);
        else
            PlaceSeparator(myBalloon, UnderQuestion);
    }
}
