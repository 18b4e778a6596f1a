namespace Pimbel.Support;

/// <summary>The map of the stage being entered or played, and which of its phases is current.</summary>
public sealed partial class MapData : AlwaysOnSingleton<MapData>
{
    private const int DefaultMonsterEnergy = 3;

    /// <summary>Null before the first load.</summary>
    public PlayMap? Current { get; private set; }

    /// <summary>The map, for code that runs only while there is one.</summary>
    public PlayMap StageInfo => Current ?? throw new InvalidOperationException("No stage map is loaded.");

    public int CurrentPhase { get; private set; }

    /// <summary>The phase changes so far. It goes on counting when the phases start over.</summary>
    public int AmountPhases { get; private set; }

    public int TotalPhaseCount => StageInfo.phaseCount;

    /// <summary>1 while another phase follows, else 0. A boss's stage, and a mode's whose phases start over, go round for ever.</summary>
    public int RemainPhases =>
        StageDetailType == StageDetailType.BOSS || StageMode.Of(this) is IPhasesGoRound || GetPhaseData(CurrentPhase + 1) != null ? 1 : 0;

    // The pickups that this play holds.
    public bool HasStarPouch { get; set; }
    public bool BigStarPouch { get; set; }
    public bool HasEnergyCan { get; set; }
    public bool HasMoppleBallClam { get; set; }

    public StageDetailType StageDetailType => Current?.stageDetailType ?? StageDetailType.NORMAL;

    public bool IsCrownStage => SharedData.instance.gameStartResult?.crownStage == true;

    public bool IsBossStage => StageDetailType == StageDetailType.BOSS && BossStageInfo != null;

    public bool IsMissionStage => StageDetailType
        is StageDetailType.MISSION_BLOCK or StageDetailType.MISSION_MONSTER or StageDetailType.RESCUE or StageDetailType.FLY_LANTERNS;

    public BossStageInfo? BossStageInfo => Current?.bossStageInfo;

    public int MissionMonsterEnergy => Current?.missionMonsterEnergy ?? DefaultMonsterEnergy;

    /// <summary>A map that cannot be played is refused with an error, and leaves no map loaded.</summary>
    public bool LoadMapData(PlayMap? playMap)
    {
        ResetLocalValues();
        CurrentPhase = 0;
        AmountPhases = 0;
        totalMatchablePairs = 0;

        string? flaw = FlawOf(playMap);
        Current = flaw == null ? playMap : null;
        if (flaw != null)
            Faults.Report($"The map of stage {playMap?.stageNum} is refused: {flaw}.");
        return flaw == null;
    }

    public void ResetLocalValues() => HasStarPouch = BigStarPouch = HasEnergyCan = HasMoppleBallClam = false;

    public PlayMapPhase? GetPhaseData(int phase) =>
        Current?.phases is { } phases && phase >= 0 && phase < Math.Min(Current.phaseCount, phases.Count) ? phases[phase] : null;

    public PlayMapPhase? GetCurrentPhaseData() => GetPhaseData(CurrentPhase);

    /// <summary>After the last phase comes the first again.</summary>
    public void IncreasePhase()
    {
        CurrentPhase = (CurrentPhase + 1) % Math.Max(1, TotalPhaseCount);
        BossPositionStart = 0;
        AmountPhases++;
    }

    /// <summary>The seconds that the stage allows.</summary>
    public int GetTime()
    {
        if (IsCrownStage && PimbelUtils.CurrentSceneIsIngame())
            return StageInfo.crownTime;

        return StageInfo.time + (StageMode.Of(this) is IOwnClock clock ? clock.ExtraMapSeconds : 0);
    }

    public void AddTime(int seconds)
    {
        Current?.crownTime += seconds;
        Current?.time += seconds;
    }

    /// <summary>The seconds that must be left for each star.</summary>
    public int[] GetTimeGrade() => StageInfo.timeGrade ?? [];

    /// <summary>How many pairs the opening shuffle tries to leave matchable.</summary>
    public int GetDifficulty() => StageInfo.difficulty + SharedData.instance.difficultyRemovableBlocks;

    public bool GetIsLastStageInWorld() => StageInfo.lastStageInWorld;

    public int[]? GetUseBlockGroup() => GetCurrentPhaseData()?.blocks;

    public bool GetIsBeginner() => GetCurrentPhaseData()?.beginner == true;

    public bool GetIsNpc() => GetCurrentPhaseData()?.npc == true;

    public void SetNpc(bool value) => GetCurrentPhaseData()?.npc = value;

    public int GetRemovableBlocks() => GetCurrentPhaseData()?.matchRemovableBlocks ?? 0;

    private static string? FlawOf(PlayMap? map)
    {
        if (map == null)
            return "there is none";

        // A board without ordinary tiles, such as the moles', has no use for the figure.
        bool lacksPairs = map.phases?.Any(phase => phase is { pairs: < 1, calculatedPairs: < 1 } && CountFacedCells(phase) > 0) == true;
        return lacksPairs ? "a phase does not say how many pairs share a face" : null;
    }
}
