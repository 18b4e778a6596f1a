namespace Pimbel.Model;

/// <summary>What a finished play earned in the hidden land.</summary>
public sealed class ModesGameResult : IReplySection
{
    public List<AlbaLandRewardResult>? albaLandRewardResultList { get; set; }
}

/// <summary>The modes' part of a play's start: the fortune cookie's buff.</summary>
public sealed class ModesGameStart : IReplySection
{
    public FortuneCookieBuffType fortuneCookieBuffType { get; set; }
}

/// <summary>What a stage's map holds for the tower, the bonus game, the coin world and the hidden land.</summary>
public sealed class ModesPlayMap : IReplySection
{
    public TowerLeagueType towerLeagueType { get; set; }
    public MoleStageInfo? bonusStageInfo { get; set; }
    public CoinStageInfo? coinStageInfo { get; set; }
    public AlbaStageInfo? albaStageInfo { get; set; }
}

/// <summary>The modes' ways to their sections of the shared records of a play.</summary>
public static class ModesRecordSections
{
    public static ModesGameResult Modes(this GameResult result) => result.Section<ModesGameResult>();

    public static ModesGameStart Modes(this GameStartResult start) => start.Section<ModesGameStart>();

    public static ModesPlayMap Modes(this PlayMap map) => map.Section<ModesPlayMap>();
}
