namespace Pimbel;

/// <summary>Counts matches that follow each other within a short window.</summary>
public sealed class IngameCombo
{
    public const int minComboCount = 0;
    public const int maxComboCount = 10;
    public const int minDisplayComboEffect = 2;
    public const int maxDisplayComboEffect = 10;
    public const int dailyMissionCombo = 5;

    private const float comboDelay = 2;

    private float timeLastMatchBlock;
    private int comboCount;
    private int dailyMissionComboCount;

    public int CurrentCombo
    {
        get
        {
            if (HasLapsed)
                comboCount = minComboCount;
            return comboCount;
        }
    }

    /// <summary>Negative once the window has closed.</summary>
    public float RemainComboTime => timeLastMatchBlock + comboDelay - GameTime.Now;

    public bool ReachMaxCombo => comboCount == maxComboCount;

    /// <summary>How often the combo has reached <see cref="dailyMissionCombo"/> in this stage.</summary>
    public int DailyMissionCombos => dailyMissionComboCount;

    private bool HasLapsed => RemainComboTime < 0;

    /// <summary>Counts a match and gives the new combo. The match after the longest combo counts as none.</summary>
    public int AddCombo()
    {
        comboCount = HasLapsed ? 1 : comboCount + 1;
        if (comboCount > maxComboCount)
            comboCount = minComboCount;
        if (comboCount == dailyMissionCombo)
            dailyMissionComboCount++;

        timeLastMatchBlock = GameTime.Now;
        return comboCount;
    }

    public bool DisplayComboEffect(int count) => count is >= minDisplayComboEffect and <= maxDisplayComboEffect;

    /// <summary>Keeps the window open while the player cannot act.</summary>
    public void AddComboDelay(float seconds) => timeLastMatchBlock += seconds;
}
