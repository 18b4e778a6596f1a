/*
 * Offers the boss part or the proposed-stage part, as ProposalRules.PopupPart decides from the
 * player's progress. Initialize shows the matching part, and OnClickPlay leaves for the proposed
 * stage's info layer.
 */
namespace Pimbel;

/// <summary>Sends the player from the second jigsaw to the gate's boss or to the stage that the event proposes.</summary>
public sealed class EventPuzzle2PopupLayer : WindowBase
{
    private bool closeReserved;

    public override bool Closeable => true;

    /// <summary>
    /// Falls to 0 without an event or proposal, which OnClickPlay treats as no stage to open.
    /// </summary>
    private static int Proposed => CollectingState.Session.puzzleEvent?.puzzleEvent2?.proposeStageNum ?? 0;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        if (PimbelUtils.User is { } user)
        {
            string? part = ProposalRules.PopupPart(SharedData.instance.lastWorldNo, user.activeStage, user.maxClearedStage, Proposed);
            Find("p/boss")?.SetActive(part == "p/boss");
            Find("p/propose")?.SetActive(part == "p/propose");
            if (part == "p/propose")
                Find<Label>("p/propose/button/stage")?.Text = $"{Proposed}";
            // With neither part to show, the close waits for Show's callback instead of running
            // during Initialize.
            closeReserved = part == null;
        }

        Show(() =>
        {
            if (closeReserved)
                Close();
        });
    }

    public void OnClickPlay()
    {
        int stage = Proposed;
        if (stage < 1)
        {
            Close();
            return;
        }

        // The stage is chosen before its info layer is shown, and both wait for this window's
        // close callback.
        CloseSelf(() =>
        {
            SharedData.instance.ChooseStage(stage);
            SceneManager.instance.ShowLayer(Constant.LayerName.STAGE_INFO_LAYER);
        });
    }

    public void Close() => CloseSelf();

    public override void CloseByButton() => Close();
}
