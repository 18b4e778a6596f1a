/*
 * Lays out one flag per phase in the header and moves a marker along them as the phase progresses.
 * InitializePhaseIndicator has to run first: it clones the flags, and their positions after layout
 * fill flagPositions, which all later placing reads. SetPhaseMarkerPosition turns progress into
 * markerTarget, and a single MovePhaseMarker routine follows that field frame by frame.
 */
namespace Pimbel;

// A flag for each phase, and a runner who makes for the next flag as the board empties.
public partial class IngameHeader
{
    private const float MarkerLead = 40;
    private const float MarkerTravel = 90;
    private const float MarkerSpeed = 15;

    private SceneObject stagePhaseMarker = null!;
    private Label stagePhaseLabel = null!;
    private float[] flagPositions = [];
    /// <summary>
    /// The running routine reads this anew each frame, so a new target redirects it without
    /// starting a second routine.
    /// </summary>
    private float markerTarget;
    private bool isMoving;

    protected void InitializePhaseIndicator()
    {
        stagePhaseMarker = Get("StageProgress/Marker");
        stagePhaseLabel = Get<Label>("StageProgress/Title");

        var row = Get<Grid>("StageProgress/Flags");
        var firstFlag = row.Get("flag");
        int phases = MapData.instance.TotalPhaseCount;
        // The template already holds flag 1, so cloning starts at 2; a single phase clones nothing
        // and keeps the plain sprite.
        for (int number = 2; number <= phases; number++)
        {
            var flag = firstFlag.Clone(row.Object);
            flag.Get<Label>("label").Text = $"{number}";
            if (number == phases)
                flag.GetComponent<Sprite>().SpriteName = "ingame_stage_flag_02";
        }

        // Layout comes first, because the marker code copies each flag's LocalX.
        row.Reposition();
        InitializePhaseMarker(row);
    }

    private void InitializePhaseMarker(Grid row)
    {
        flagPositions = [.. row.Object.Children.Select(flag => flag.LocalX)];
        stagePhaseMarker.LocalX = flagPositions[0] - MarkerLead;

        // The template is drawn for one flag.
        float extraWidth = flagPositions[^1] - flagPositions[0];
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
        stagePhaseLabel.Text = Localization.Format("스테이지 {0}/{1}", phase + 1, map.TotalPhaseCount);
        if (map.StageDetailType == StageDetailType.RESCUE)
        {
            stagePhaseMarker.SetActive(false);
            return;
        }

        bool isLastPhase = phase >= flagPositions.Length - 1;
        markerTarget = flagPositions[Math.Min(phase, flagPositions.Length - 1)] - MarkerLead;
        // The last phase has no next flag to approach, so the marker jumps; a routine still
        // running then finds it on target and ends.
        if (isLastPhase)
        {
            stagePhaseMarker.LocalX = markerTarget;
            return;
        }

        // In phase 0, at 30 of 60, the target is the first flag's x - 40 + 0.5 * 90, which is 5
        // past that flag.
        markerTarget += Maths.InverseLerp(0, total, current) * MarkerTravel;
        if (!isMoving && stagePhaseMarker.LocalX != markerTarget)
            StartRoutine(MovePhaseMarker());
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
            bool arrives = Math.Abs(markerTarget - stagePhaseMarker.LocalX) <= step;
            // The final step lands exactly on the target, since the loop ends only when both
            // floats are equal.
            stagePhaseMarker.LocalX = arrives ? markerTarget : Maths.MoveTowards(stagePhaseMarker.LocalX, markerTarget, step);
            yield return null;
        }

        isMoving = false;
        spriteAnimation.Loop = false;
    }
}
