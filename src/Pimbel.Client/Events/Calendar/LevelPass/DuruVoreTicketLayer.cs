using Pimbel.Model;

namespace Pimbel;

/// <summary>The level pass: its stage milestones in fixed slots, each received once from the server.</summary>
public partial class DuruVoreTicketLayer : AchieveIAPLayerBase
{
    public static bool autoDisplayedAtStart;
    public static bool autoDisplayedOnce;

    private const string TalkText = "선물\n꼭 받으세요!";

    public List<SceneObject> achieveTargets = [];
    private SceneObject? completeButton;
    private SceneObject? ticketTexture;
    private Label? talkLabel;

    public override bool Closeable => true;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        GetRefObject();
        Show();
    }

    public override void GetRefObject()
    {
        achieveTargets = [.. Find("Targets")?.Children ?? []];
        completeButton = Find("CompleteButton");
        ticketTexture = Find("TicketTexture");
        talkLabel = Find<Label>("DecoyPelisa/TalkLabel");
    }

    public new void Show()
    {
        var shared = SharedData.instance;
        if (shared.levelItemDisplay == null && shared.levelItemNpuDisplay == null)
        {
            CloseByButton();
            return;
        }

        if (shared.levelItemDisplay != null)
            Ask(ApiRequest.DuruVoreTicketInfo(), npu: false);
        if (shared.levelItemNpuDisplay != null)
            Ask(ApiRequest.DuruVoreTicketNRUInfo(), npu: true);
    }

    private void Ask(ApiRequest request, bool npu) => Send(
        request,
        result =>
        {
            showsNpuPass = npu;
            InitializeTicketInfo(result.levelItemEvent);
            if (!IsClosed)
                base.Show();
        },
        _ => CloseByButton());

    public void InitializeTicketInfo(List<AchieveIAPEvent>? milestones)
    {
        if (milestones == null)
        {
            DebugLogger.Log("AchieveIAPEvent null");
            CloseByButton();
            return;
        }

        achieveIAPEvents = milestones;
        completeButton?.SetActive(true);
        talkLabel?.Text = Localization.Get(TalkText);
        ticketTexture?.FindComponent<Tween>()?.Enabled = false;
        for (int i = 0; i < achieveTargets.Count; i++)
            achieveTargets[i].EnsureComponent<AchieveTargetItem>().InitialzeEventInfo(milestones.ElementAtOrDefault(i), this);
    }

    public override void CloseByButton() => base.CloseByButton();

    public override void Close() => CloseByButton();

    public IReadOnlyList<AchieveTargetItem> Slots => [.. achieveTargets.Select(slot => slot.FindComponent<AchieveTargetItem>()).OfType<AchieveTargetItem>()];
}
