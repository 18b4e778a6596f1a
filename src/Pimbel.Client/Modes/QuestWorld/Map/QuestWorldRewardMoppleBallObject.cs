namespace Pimbel;

/// <summary>The Mopple-ball shell of a reward preview, with the gauge of stars towards the next shell.</summary>
public sealed class QuestWorldRewardMoppleBallObject : Component
{
    private const int LastShellIndex = 2;

    private CustomSpriteAnimation? shellSpriteAnimation;
    private SceneObject? starGaugeRoot;
    private Sprite? gaugeSprite, nextShellSprite;
    private Label? starCountLabel;
    private bool initialized;

    public void InitializeObject()
    {
        if (initialized)
            return;

        initialized = true;
        shellSpriteAnimation = Object.Find<CustomSpriteAnimation>("MoppleShellSprite");
        starGaugeRoot = Object.Find("StarGauge");
        gaugeSprite = Object.Find<Sprite>("StarGauge/ForegroundSprite");
        nextShellSprite = Object.Find<Sprite>("StarGauge/NextShellSprite");
        starCountLabel = Object.Find<Label>("StarGauge/StarCountLabel");
    }

    /// <summary>The shell that the stars reached; under the last shell, the gauge to the next one.</summary>
    public void UpdateReward(int totalStarCount)
    {
        InitializeObject();
        if (QuestWorldState.Session.questWorldCurrentMoppleBallReward is not { } step)
            return;

        shellSpriteAnimation?.Play($"shell_0{step.index + 1}");
        var gauged = step.index < LastShellIndex;
        starGaugeRoot?.SetActive(gauged);
        if (!gauged)
            return;

        starCountLabel?.Text = $"{totalStarCount}/{step.nextLevelStarAmount}";
        gaugeSprite?.FillAmount = step.nextLevelStarAmount > 0 ? (float)totalStarCount / step.nextLevelStarAmount : 0;
        nextShellSprite?.SpriteName = step.index == 0 ? "questworld_reward_clam_img_06" : "questworld_reward_clam_img_07";
    }
}
