namespace Pimbel;

/// <summary>The request indicator: a light that runs along four dots and rests for one beat.</summary>
public sealed class CommonLoading : Component
{
    private const int DOT_COUNT = 4;
    private const float NEXT_DOT_DELAY = 0.085f;
    private const string SPRITE_NAME_ON = "loading_02";
    private const string SPRITE_NAME_OFF = "loading_01";
    private const float playTimeMax = NEXT_DOT_DELAY * (DOT_COUNT + 1);

    /// <summary>A quick reply should not flash the indicator, so it shows only after this long. It blocks touches from the start.</summary>
    private const float AppearDelay = 0.25f;
    private const float AppearSeconds = 0.15f;

    /// <summary>What fades in; optional.</summary>
    public Visual? look;

    private List<Sprite> dotSprites = [];
    private float shownFor;

    public int currentDotIndex { get; private set; }

    private float _remainPlayTime;

    private float remainPlayTime
    {
        get => _remainPlayTime;
        set => _remainPlayTime = value < 0 ? playTimeMax : value;
    }

    protected override void OnEnabled()
    {
        shownFor = 0;
        look?.Alpha = 0;
    }

    protected override void OnStarted() => dotSprites = Enumerable.Range(1, DOT_COUNT)
        .Select(number => Object.FindDescendant($"LoadingDotSprite{number}")?.FindComponent<Sprite>())
        .OfType<Sprite>()
        .ToList();

    protected override void OnUpdate()
    {
        shownFor += GameTime.RealDelta;
        look?.Alpha = Maths.Clamp01((shownFor - AppearDelay) / AppearSeconds);
        if (dotSprites.Count != DOT_COUNT)
            return;

        remainPlayTime -= GameTime.RealDelta;
        currentDotIndex = DOT_COUNT - Maths.FloorToInt(remainPlayTime / NEXT_DOT_DELAY);
        for (var index = 0; index < DOT_COUNT; index++)
            dotSprites[index].SpriteName = index == currentDotIndex ? SPRITE_NAME_ON : SPRITE_NAME_OFF;
    }

    protected override void OnDisabled()
    {
        if (PopupManager.IsInstanceExists)
            PopupManager.instance.SetFullCoverDim(false);
    }
}
