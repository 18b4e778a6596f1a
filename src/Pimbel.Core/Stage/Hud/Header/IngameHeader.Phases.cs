/*
 * Draws the climb through the phases as a row of flags with a runner. InitializePhaseIndicator
 * clones the flags and lays them out, and InitializePhaseMarker measures them to decide how many
 * fit. Each new count of blocks reaches SetPhaseMarkerPosition, which slides the row if the phase
 * has moved on and sets markerTarget. MovePhaseMarker then walks the runner there over several
 * frames, reading markerTarget afresh in each. Positions are kept in flagPositions with the row's
 * own offset added, so they change whenever the row slides.
 */
namespace Pimbel;

// A flag for each phase, and a runner who makes for the next flag as the board empties.
public partial class IngameHeader
{
    private const float MarkerLead = 40;
    /// <summary>
    /// How far the runner gets within one phase, from no blocks cleared to all of them.
    /// </summary>
    private const float MarkerTravel = 90;
    private const float MarkerSpeed = 15;

    // The flags end short of the right-hand leaf; a longer climb shows the stretch of road around the runner.
    private const float FlagRoom = 380;

    private SceneObject stagePhaseMarker = null!;
    private Label stagePhaseLabel = null!;
    private float[] flagPositions = [];
    private Grid? flagRow;
    private int shownFlags;
    private int firstShownFlag;
    private float markerTarget;
    private bool isMoving;

    protected void InitializePhaseIndicator()
    {
        stagePhaseMarker = Get("StageProgress/Marker");
        stagePhaseLabel = Get<Label>("StageProgress/Title");

        var row = Get<Grid>("StageProgress/Flags");
        var firstFlag = row.Get("flag");
        int phases = MapData.instance.TotalPhaseCount;
        // The template's own flag serves as number 1, so the clones start at 2. A stage of one
        // phase gets no clone.
        for (int number = 2; number <= phases; number++)
        {
            var flag = firstFlag.Clone(row.Object);
            flag.Get<Label>("label").Text = $"{number}";
            if (number == phases)
                flag.GetComponent<Sprite>().SpriteName = "ingame_stage_flag_02";
        }

        // The spacing is read from the flags' positions next, so they must be laid out first.
        row.Reposition();
        InitializePhaseMarker(row);
    }

    /// <summary>The phase title's text; a mode whose phases have a name of their own says so.</summary>
    protected virtual string PhaseTitle => "스테이지 {0}/{1}";

    private void InitializePhaseMarker(Grid row)
    {
        flagRow = row;
        var flags = row.Object.Children;
        float step = flags.Count > 1 ? flags[1].LocalX - flags[0].LocalX : 0;
        // With flags 100 apart, 1 + (int)(380 / 100) makes 4, or fewer if the stage has fewer. A
        // single flag has no step and is simply shown.
        shownFlags = step > 0 ? Math.Min(flags.Count, 1 + (int)(FlagRoom / step)) : flags.Count;
        // Means that nothing is shown yet, so the call below neither returns early nor counts as a
        // slide.
        firstShownFlag = -1;
        ShowFlagsFrom(0);
        stagePhaseMarker.LocalX = flagPositions[0] - MarkerLead;

        // The template is drawn for one flag.
        float extraWidth = flagPositions[shownFlags - 1] - flagPositions[0];
        Find<Widget>("StageProgress/Road")?.Width += extraWidth;
        Find<Widget>("PhaseTab")?.Width += extraWidth;
        SetPhaseMarkerPosition(0, MapData.instance.GetRemovableBlocks());
    }

    private void SetPhaseMarkerPosition(int current, int total)
    {
        if (flagPositions.Length == 0)
            return;

        var map = MapData.instance;
        int phase = map.CurrentPhase;
        stagePhaseLabel.Text = Localization.Format(PhaseTitle, phase + 1, map.TotalPhaseCount);
        // The phase counts from 0, so the row starts one flag back and the flag just passed stays
        // in view where the range allows.
        ShowFlagsFrom(phase - 1);
        if (map.StageDetailType == StageDetailType.RESCUE)
        {
            stagePhaseMarker.SetActive(false);
            return;
        }

        bool isLastPhase = phase >= flagPositions.Length - 1;
        markerTarget = flagPositions[Math.Min(phase, flagPositions.Length - 1)] - MarkerLead;
        if (isLastPhase)
        {
            // In the last phase the runner stands before the last flag however many blocks are
            // cleared. A walk under way sees that it has arrived and ends.
            stagePhaseMarker.LocalX = markerTarget;
            return;
        }

        // With 30 of 60 blocks cleared this adds 0.5 * 90 = 45 to the start, which lies 40 before
        // the flag, so the runner is 5 past it.
        markerTarget += Maths.InverseLerp(0, total, current) * MarkerTravel;
        // One walk at a time: a running one picks up the new target by itself, and a second would
        // double its speed.
        if (!isMoving && stagePhaseMarker.LocalX != markerTarget)
            StartRoutine(MovePhaseMarker());
    }

    /// <summary>Slides the row so that its shown stretch starts at <paramref name="first"/> (kept in range); the runner keeps to its flag.</summary>
    private void ShowFlagsFrom(int first)
    {
        if (flagRow == null)
            return;

        var flags = flagRow.Object.Children;
        // Of 10 flags with 4 shown, the highest start is 6, so the row never ends in a gap.
        first = Math.Clamp(first, 0, flags.Count - shownFlags);
        if (first == firstShownFlag)
            return;

        bool slides = firstShownFlag >= 0;
        firstShownFlag = first;
        // Shifts the row left by the distance between the two flags, which puts the first shown
        // flag where flag 0 stood.
        flagRow.Object.LocalX = flags[0].LocalX - flags[first].LocalX;
        flagPositions = [.. flags.Select(flag => flag.LocalX + flagRow.Object.LocalX)];
        foreach (var (index, flag) in flags.Index())
            flag.SetActive(index >= first && index < first + shownFlags);

        // The runner is not part of the row, so after a slide it is put back before the current
        // phase's flag instead of walking there from an outdated place.
        if (slides)
            stagePhaseMarker.LocalX = flagPositions[Math.Min(MapData.instance.CurrentPhase, flagPositions.Length - 1)] - MarkerLead;
    }

    private IEnumerator MovePhaseMarker()
    {
        isMoving = true;
        var spriteAnimation = stagePhaseMarker.GetComponent<SpriteAnimation>();
        spriteAnimation.Loop = true;
        spriteAnimation.Restart();
        while (stagePhaseMarker.LocalX != markerTarget)
        {
            float step = MarkerSpeed * GameTime.Delta;
            // Within one step of the target it takes the target's exact value, which the loop's !=
            // test needs in order to end.
            bool arrives = Math.Abs(markerTarget - stagePhaseMarker.LocalX) <= step;
            stagePhaseMarker.LocalX = arrives ? markerTarget : Maths.MoveTowards(stagePhaseMarker.LocalX, markerTarget, step);
            yield return null;
        }

        isMoving = false;
        spriteAnimation.Loop = false;
    }
}
