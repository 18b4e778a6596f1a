namespace Pimbel.Server.Tutorials;

public sealed class TutorialProgress : IPlayerSection
{
    /// <summary>The highest of the first tutorials that the player has finished.</summary>
    public int Step { get; set; }
}

/// <summary>Remembers the first tutorials, so that they do not return on another device. The client remembers the others.</summary>
public sealed class TutorialsFeature : Feature
{
    /// <summary>Step 1 comes first.</summary>
    private static readonly string[] Steps = ["NORMAL", "ACTIVE_ITEM", "EQUIP_ITEM", "BOSS"];

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/user/completeTutorial", Complete);
        on.User(call => new { tutorialStep = call.Section<TutorialProgress>().Step });
        on.Event<PresetApplied>((call, applied) => call.Section<TutorialProgress>().Step = StepsBefore(applied.Preset.Stage));
    }

    private static int StepsBefore(int stage)
    {
        var stages = StageLibrary.TutorialStages;
        return Steps.Count(tutorial => stages[tutorial] < stage);
    }

    private static void Complete(Call call)
    {
        var step = call.Int("step");
        Refusal.Unless(step >= 1 && step <= Steps.Length, ErrorCode.PARAMETER_VALIDATION_FAILED);

        var progress = call.Section<TutorialProgress>();
        progress.Step = Math.Max(progress.Step, step);
        call.Reply.IncludeUser();
    }
}
