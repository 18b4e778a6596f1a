/*
 * Shows the level pass window, filling the scene's fixed slots with milestones fetched from the
 * server. Initialize binds the scene objects and then asks for each pass that LevelPassState
 * holds. Each reply sets showsNpuPass and goes through InitializeTicketInfo, which hands the
 * milestones to the slots in order. Claims and closing are handled by the base class.
 */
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
        // The objects must be bound first, because the replies fill the slots found in
        // achieveTargets.
        AskMilestones();
    }

    public override void GetRefObject()
    {
        achieveTargets = [.. Find("Targets")?.Children ?? []];
        completeButton = Find("CompleteButton");
        ticketTexture = Find("TicketTexture");
        talkLabel = Find<Label>("DecoyPelisa/TalkLabel");
    }

    /// <summary>
    /// Asks for each pass that runs, both when both do; each reply fills the window, the later one last, and the window shows once
    /// both have come. A reply without its milestones closes it.
    /// </summary>
    private void AskMilestones()
    {
        var shared = SharedData.instance;
        // With no pass on offer there is nothing to ask for, so no reply would ever fill the
        // window.
        if (LevelPassState.Session.levelItemDisplay == null && LevelPassState.Session.levelItemNpuDisplay == null)
        {
            CloseByButton();
            return;
        }

        if (LevelPassState.Session.levelItemDisplay != null)
            AskMilestones(EventsRequests.DuruVoreTicketInfo(), npu: false);
        if (LevelPassState.Session.levelItemNpuDisplay != null)
            AskMilestones(EventsRequests.DuruVoreTicketNRUInfo(), npu: true);
    }

    private void AskMilestones(ApiRequest request, bool npu) => Ask(
        request,
        result =>
        {
            // Set together with the list from the same reply, so that when both passes answer,
            // claims go to the one whose milestones are on show.
            showsNpuPass = npu;
            InitializeTicketInfo(result.Events().levelItemEvent);
        },
        isEmpty: WithoutMilestones);

    private static bool WithoutMilestones(Result result)
    {
        if (result.Events().levelItemEvent != null)
            return false;

        DebugLogger.Log("AchieveIAPEvent null");
        return true;
    }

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
        // Slots and milestones pair up by position. With 5 slots and 3 milestones the last two
        // slots get null and hide; with more milestones than slots the surplus stays in
        // achieveIAPEvents without being drawn. A second reply reuses the slot components.
        for (int i = 0; i < achieveTargets.Count; i++)
            achieveTargets[i].EnsureComponent<AchieveTargetItem>().InitialzeEventInfo(milestones.ElementAtOrDefault(i), this);
    }

    public override void CloseByButton() => base.CloseByButton();

    public override void Close() => CloseByButton();

    public IReadOnlyList<AchieveTargetItem> Slots => [.. achieveTargets.Select(slot => slot.FindComponent<AchieveTargetItem>()).OfType<AchieveTargetItem>()];
}
