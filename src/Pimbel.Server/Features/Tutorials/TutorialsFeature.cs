namespace Pimbel.Server.Tutorials;

public sealed class TutorialProgress : IPlayerSection
{
    /// <summary>The highest of the first tutorials that the player has finished.</summary>
    public int Step { get; set; }

    /// <summary>The walkthroughs that the player has been led through, so that none of them comes back.</summary>
    public List<string> Walks { get; set; } = [];
}

/// <summary>Remembers the first tutorials and the walkthroughs, so that they do not return on another device. The client remembers the others.</summary>
public sealed class TutorialsFeature : Feature
{
    /// <summary>Step 1 comes first.</summary>
    private static readonly string[] Steps = ["NORMAL", "ACTIVE_ITEM", "EQUIP_ITEM", "BOSS"];

    /// <summary>The first draw's walk after stage 14, and the walk to the Tolmos once they open.</summary>
    public static readonly string[] Walks = ["GachaTutorial", "TolmoTutorial"];

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/user/completeTutorial", Complete);
        on.Get("/api/user/completeWalk", CompleteWalk);
        on.User(call => new { tutorialStep = call.Section<TutorialProgress>().Step, walks = call.Section<TutorialProgress>().Walks });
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

    /// <summary>Records a walk once; a second report of it changes nothing.</summary>
    private static void CompleteWalk(Call call)
    {
        var walk = call.Text("walk");
        Refusal.Unless(Walks.Contains(walk), ErrorCode.PARAMETER_VALIDATION_FAILED);

        var walks = call.Section<TutorialProgress>().Walks;
        if (!walks.Contains(walk))
            walks.Add(walk);

        call.Reply.IncludeUser();
    }
}
