namespace Pimbel.Model;

/// <summary>A question to the help desk, or an operator's reply.</summary>
public class VelmarHelp
{
    public long id { get; set; }
    public string? velmarId { get; set; }
    public string? questionType { get; set; }
    public string? subject { get; set; }
    public string? message { get; set; }
    public bool reply { get; set; }

    /// <summary>For a reply, the question that it answers.</summary>
    public long parentId { get; set; }

    public string? market { get; set; }
    public string? appVersion { get; set; }
    public string? operationStatus { get; set; }
    public string? operatorId { get; set; }
    public long createDatetime { get; set; }
    public long updateDatetime { get; set; }

    /// <summary>Copied here from the reply by the help screen.</summary>
    public string? replyMessage { get; set; }

    public QuestionType QuestionType => Enum.TryParse(questionType, out QuestionType type) ? type : QuestionType.NONE;
    public OperationStatus OperationStatus => Enum.TryParse(operationStatus, out OperationStatus status) ? status : OperationStatus.NONE;
    public DateTime StartDateTime => PimbelUtils.JavaTimeStampToDateTime(createDatetime);
}

public enum OperationStatus
{
    NONE = 0,
    ING = 1,
    COMPLETE = 2,
}

public enum QuestionType
{
    NONE = 0,
    PAYMENT = 1,
    GAME = 2,
    BUG = 3,
    SUGGESTION = 4,
    ERROR = 5,
    ACCOUNT = 6,
    ETC = 7,
}
