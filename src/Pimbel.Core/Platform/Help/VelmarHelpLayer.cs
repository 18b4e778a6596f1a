/*
 * Runs the help desk's two tabs. Initialize opens on an empty form, and FetchList fills the list
 * with questions that PairReplies has joined to their answers. Submitting sends the form; once the
 * player confirms the popup, ShowSentQuestion empties the form, fetches the list again and turns
 * to it. A failed save or fetch closes the window.
 */
namespace Pimbel;

/// <summary>The help desk: a form for a new question, and the earlier ones with their replies.</summary>
public sealed class VelmarHelpLayer : WorldPopupLayer
{
    /// <summary>
    /// The keys are both the drop-down's items, in this order, and the way back from the chosen
    /// text to its type. The prompt must stay first, since ClearForm selects index 0 to mean that
    /// nothing is chosen.
    /// </summary>
    [ProcessWide]
    private static readonly OrderedDictionary<string, QuestionType> questionTypeDictionary = new()
    {
        ["선택해주세요."] = QuestionType.NONE,
        ["결제,환불"] = QuestionType.PAYMENT,
        ["게임내용"] = QuestionType.GAME,
        ["버그신고"] = QuestionType.BUG,
        ["게임 건의사항"] = QuestionType.SUGGESTION,
        ["장애관련"] = QuestionType.ERROR,
        ["계정관련(정지,탈퇴)"] = QuestionType.ACCOUNT,
        ["기타문의"] = QuestionType.ETC,
    };

    // Bound by the template.
    private Toggle tabForm = null!;
    private Toggle tabList = null!;
    private DropDown questionType = null!;
    private TextInput subject = null!;
    private TextInput message = null!;
    private Toggle checkbox = null!;
    private TapButton submit = null!;
    private FoldingList list = null!;

    private QuestionType ChosenType => questionTypeDictionary.GetValueOrDefault(questionType.Value ?? "");

    private bool IsFormComplete => ChosenType != QuestionType.NONE
        && !string.IsNullOrWhiteSpace(subject.Value)
        && !string.IsNullOrWhiteSpace(message.Value)
        && checkbox.IsOn;

    /// <summary>The questions, newest first, each with its last reply.</summary>
    public static List<VelmarHelp> PairReplies(List<VelmarHelp> records)
    {
        // Writes into the records themselves. With question 7 and replies 8 and 9 to it, in that
        // order, 7 ends up with the message of 9, as the later one overwrites. A reply whose
        // question is not in the list is passed over.
        foreach (var reply in records.Where(record => record is { reply: true, parentId: >= 1 }))
            records.Find(record => record.id == reply.parentId)?.replyMessage = reply.message;

        return [.. records.Where(record => !record.reply).OrderByDescending(record => record.id)];
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        tabForm.IsOn = true;
        ClearForm();
        Show(FetchList);
    }

    /// <summary>
    /// Ends by updating the button itself, so submit is off again once the fields are empty.
    /// </summary>
    private void ClearForm()
    {
        subject.Value = message.Value = "";
        checkbox.IsOn = false;
        questionType.Items = [.. questionTypeDictionary.Keys];
        questionType.SelectedIndex = 0;
        OnValueChanged();
    }

    private void OnValueChanged() => submit.Interactable = IsFormComplete;

    private void OnClickSubmit()
    {
        if (!IsFormComplete)
            return;

        var help = new VelmarHelp
        {
            questionType = ChosenType.ToString(),
            subject = subject.Value.Trim(),
            message = message.Value.Trim(),
            appVersion = Constant.appVersion,
            market = Constant.MARKET,
        };
        // Keeps a second tap from sending the question twice while the request runs. Nothing here
        // turns it back on after a failure, because the window closes then.
        submit.Interactable = false;
        Send(
            ApiRequest.VelmarHelpSave(help),
            _ => SceneManager.instance.ShowGeneralPopup(Localization.Get("문의가 등록되었습니다!"), ShowSentQuestion),
            _ => Close());
    }

    private void ShowSentQuestion()
    {
        ClearForm();
        FetchList();
        tabList.IsOn = true;
    }

    private void FetchList() => Send(
        ApiRequest.VelmarHelpList(),
        result => list.Fill(PairReplies(result.helpsMap ?? []), (VelmarHelpItem row, VelmarHelp help) => row.SetItem(help)),
        _ => Close());

    private void OnClickRefund() => PolicyPages.OpenRefunds();

    private void OnClickPrivacy() => PolicyPages.OpenPrivacy();
}
