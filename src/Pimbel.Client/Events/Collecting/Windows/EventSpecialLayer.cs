using Pimbel.Support;

namespace Pimbel;

/// <summary>The counting event: its gauge of reward steps, under falling snow.</summary>
public sealed class EventSpecialLayer : PuzzleWindow<PuzzleEventResult>
{
    // Bound by the template.
    private Label eventTime = null!;
    private Label eventTip = null!;
    private SceneObject rewardInfoObj = null!;

    private EventSpecialRewardInfo? rewardInfo;
    private PuzzleEvent? puzzleEvent;

    public EventSpecialRewardInfo? Gauge => rewardInfo;

    protected override TutorialType Tutorial => TutorialType.COLLECT_BLOCK_PIECE;

    public override void Initialize(object?[]? param)
    {
        puzzleEvent = CollectingState.Session.puzzleEvent;
        base.Initialize(param);
    }

    protected override void Request() => AskProgress(EventsRequests.PuzzleEvent(), reply => reply.Events().puzzleEventResult);

    protected override void Draw(PuzzleEventResult result)
    {
        rewardInfo = CollectAnimation.AddGauge<EventSpecialRewardInfo>(rewardInfoObj);
        rewardInfo?.Init(result);
        eventTip.Text = Localization.Get("Text.Event.Special.Desc");
        if (puzzleEvent != null)
            eventTime.Text = CollectionRules.Period(puzzleEvent.socialPowerEnd, puzzleEvent.end);
        AddSnow();
    }

    protected override void OnShown(PuzzleEventResult result) => OpenTutorialOnce();

    /// <summary>The tint of the flakes that fall over the window.</summary>
    public static readonly Color FlakeColor = new(1, 1, 1, 0.45f);

    private void AddSnow()
    {
        // The picture's panel clips the flakes to the picture; they still draw in front of all that lies within it.
        var within = Find("Picture/Scene") ?? Object;
        if (AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.WORLD_BACKGROUND, "snow")?.Instantiate(within) is not { } snow)
            return;

        foreach (var particles in snow.FindAllInChildren<Particles>())
        {
            (particles.SortingLayer, particles.SortingOrder) = (SortingLayerName, SortingOrderMax + 1);
            Lighten(particles);
        }
    }

    /// <summary>
    /// The flakes fall in front of the picture, so they come light, and the bell stays the picture's subject.
    /// The snow warmed up white as it was made, so it starts again in the lighter tint.
    /// </summary>
    public static void Lighten(Particles snow)
    {
        snow.StartColor = FlakeColor;
        snow.Clear();
        snow.Play();
    }
}
