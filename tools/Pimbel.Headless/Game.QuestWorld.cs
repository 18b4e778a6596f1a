namespace Pimbel.Headless;

// The quest world.
public sealed partial class Game
{
    private const float LongestQuestWalk = 20;

    public QuestWorldManager QuestMap => QuestWorldManager.instance ?? throw Failure("The quest world is not open.");

    /// <summary>Taps the lobby's quest button, and, for a season with two worlds and no choice yet, chooses one and confirms it.</summary>
    public Game TapQuestWorld(string? choose = null)
    {
        WaitForLobby().Tap("Left/Quest");
        if (choose is not null)
        {
            Tap($"QuestWorldLevelSelectLayer/Body/{(choose == QuestWorldDifficulty.Easy ? "EasyFrame" : "NormalFrame")}/Button/Button1");
            Tap("QuestWorldLevelSelectConfirmLayer/Body/Confirm");
        }

        WaitForQuestWorld();

        // A fresh map's introduction ends on the lucky event's window, while that runs.
        return WaitUntilIdle().TopLayer is QuestWorldLuckyEventLayer ? Tap("QuestWorldLuckyEventLayer/Close").WaitForNoLayer().WaitForQuestWorld() : this;
    }

    /// <summary>Waits until the quest map is built and takes input, past its introduction when one plays.</summary>
    public Game WaitForQuestWorld(float seconds = LongestLobbyShow) => WaitUntil(
        () => QuestWorldManager.instance is { questWorld: not null } map && map.initDim is { ActiveSelf: false } && map.masterPanel is not { ActiveSelf: true }
            && !SceneManager.instance.Fading && TakesInput,
        seconds, "the quest map to take input").WaitUntilIdle();

    /// <summary>Taps the gate of the quest map, from 1, and starts its stage from the information screen.</summary>
    public Game StartQuestGate(int gate)
    {
        WaitForQuestWorld();
        Tap(QuestMap.stages[gate - 1].Object);
        return TapReadyAndStart().WaitForPlay();
    }

    /// <summary>Clears the stage being played, and taps through its results back to the quest map.</summary>
    public Game ClearQuestStage()
    {
        SolveBoard();
        WaitForStageResult();
        return TapThroughResults().WaitForQuestWorld(LongestQuestWalk);
    }
}
