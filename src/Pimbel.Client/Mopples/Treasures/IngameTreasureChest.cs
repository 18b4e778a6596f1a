/*
 * Drives a treasure chest's animations, from appearing to unlocking, opening or vanishing.
 * InitializeChest binds the parts and must come first, since the other methods rely on them. Play
 * raises isPlayingAnimation and starts a state; an event from the clip comes back through
 * OnAnimationTrigger, which lowers the flag and so ends the wait in PlayAndRemove. The unlock
 * event also calls the handler given to UnlockChest. While the gem's animation is enabled,
 * OnUpdate speeds it up to a limit.
 */
using System.Collections;

namespace Pimbel;

/// <summary>A chest to show in a stage. Call <see cref="InitializeChest"/> first; each state then replaces the one that plays.</summary>
public sealed class IngameTreasureChest : Component
{
    private const string SkinBundle = "Ingame";
    private const string UnlockedEvent = "ChestUnlocked";
    private const int OpenDepth = 900;
    private const float gemSpinFPSMax = 30;
    private const float GemSpinGainPerSecond = 5;

    private Animator animationController = null!;
    private SpriteAnimation? spriteAnimation;
    private Sprite spriteChest = null!;
    private Sprite spriteChestLid = null!;
    private Particles colorParticle = null!;
    private Action? onChestUnlockCompleteHandler;
    /// <summary>
    /// Keeps its fraction between frames; the animation gets it rounded up.
    /// </summary>
    private float gemSpinFPS = 5;

    /// <summary>From the start of a state until its clip sends an event.</summary>
    [Transient]
    public bool isPlayingAnimation { get; private set; }

    public void InitializeChest(TreasureBoxType type)
    {
        GetRefObject();
        var (atlas, tint) = type switch
        {
            TreasureBoxType.GOLD => ("TresureChestGoldAtlas", Color.FromBytes(255, 0, 174)),
            TreasureBoxType.SILVER => ("TresureChestSilverAtlas", Color.FromBytes(0, 2, 255)),
            _ => ("TresureChestBronzeAtlas", Color.FromBytes(94, 23, 19)),
        };
        colorParticle.Color = tint;
        // The atlas changes only when the bundle holds the chest's picture in it; otherwise both
        // sprites keep the atlas they have. The tint is set either way.
        if (AssetBundleManager.instance.LoadFrom<Picture>(SkinBundle, $"{atlas}/{spriteChest.SpriteName}") is not null)
            spriteChest.Atlas = spriteChestLid.Atlas = atlas;
    }

    /// <summary>The chest appears, and is then removed.</summary>
    public IEnumerator PlayIngameTreasureAnimation() => PlayAndRemove("IngameChest_Appear");

    /// <summary>The chest jumps away, and is then removed.</summary>
    public IEnumerator PlayDisappearAnimation() => PlayAndRemove("IngameChest_JumpDisappear");

    /// <summary>From now on the gem is left as it is.</summary>
    public void PlayIdleAnimation()
    {
        SetActive(true);
        // With no reference left, OnUpdate returns early and UnlockChest has no gem to enable,
        // until InitializeChest binds it again.
        spriteAnimation = null;
        Play("IngameChest_Idle");
    }

    public void UnlockChest(Action? onChestUnlockComplete)
    {
        onChestUnlockCompleteHandler = onChestUnlockComplete;
        Play("IngameChest_Unlock");
        spriteAnimation?.Enabled = true;
    }

    public void OpenChest()
    {
        spriteChest.Depth = spriteChestLid.Depth = OpenDepth;
        Play("IngameChest_Open");
    }

    public void OnAnimationTrigger(string? text)
    {
        // Any event ends the state, whatever its text.
        isPlayingAnimation = false;
        if (text == UnlockedEvent)
            onChestUnlockCompleteHandler?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (spriteAnimation is not { IsActiveAndEnabled: true })
            return;

        // From 5, gaining 5 per second, the limit of 30 is reached after 5 seconds. After 1.1
        // seconds the value is 10.5 and the gem plays at 11.
        gemSpinFPS = Math.Min(gemSpinFPS + GameTime.Delta * GemSpinGainPerSecond, gemSpinFPSMax);
        spriteAnimation.FramesPerSecond = MathF.Ceiling(gemSpinFPS);
    }

    private void GetRefObject()
    {
        var root = Get("AnimationRoot");
        animationController = root.GetComponent<Animator>();
        spriteAnimation = root.Get<SpriteAnimation>("ChestLid/Gem");
        spriteChest = root.Get<Sprite>("Chest");
        spriteChestLid = root.Get<Sprite>("ChestLid");
        colorParticle = root.Get<Particles>("Effect/sparke");

        // A chest that is given another kind must still hear each event once.
        var eventReceiver = root.GetComponent<AnimationEventReceiver>();
        eventReceiver.OnAnimationTrigger -= OnAnimationTrigger;
        eventReceiver.OnAnimationTrigger += OnAnimationTrigger;
    }

    private void Play(string state)
    {
        isPlayingAnimation = true;
        animationController.Play(state);
    }

    private IEnumerator PlayAndRemove(string state)
    {
        SetActive(true);
        // Raises the flag before the wait below, which would otherwise end at once and destroy the
        // chest unseen.
        Play(state);
        yield return Wait.While(() => isPlayingAnimation);
        Object.Destroy();
    }
}
