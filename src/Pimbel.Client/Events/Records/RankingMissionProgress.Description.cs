/*
 * Builds the mission's text from a key made of its type, filled with progress, target and, for
 * some types, an extra word.
 */
namespace Pimbel;

public partial class RankingMissionProgress
{
    /// <summary>The mission in a few words, with how far it has come.</summary>
    public string GetMissionDescription()
    {
        if (mission == null)
            return "";

        var (current, target) = (currentValue, mission.achieveValue);
        if (mission.type == RankingMissionType.STAGE_ADVANCE)
        {
            // Shows stage numbers instead of a count: with 2 of 5 done and stage 120 cleared, it
            // gives 120 and 5 + 120 - 2 = 123.
            current = PimbelUtils.User?.maxClearedStage ?? 0;
            target += current - currentValue;
        }

        string key = $"Text.MissionRanking.Desc.{mission.type}";
        string? extra = GetUsingExtraInfo();
        return string.IsNullOrEmpty(extra) ? Localization.Format(key, current, target) : Localization.Format(key, extra, current, target);
    }

    /// <summary>
    /// Null for other types, which makes the description use the format without the extra argument.
    /// </summary>
    public string? GetUsingExtraInfo() => mission?.type switch
    {
        RankingMissionType.STAGE_PLAY_WITH_MOPPLE => Localization.Get($"Text.Pet.{mission.extraInfo?.FirstOrDefault()}-1.Name"),
        RankingMissionType.COMBO => (int.TryParse(mission.extraInfo, out int combo) ? combo : 0).ToString(),
        RankingMissionType.ALBA_LAND_CLEAR or RankingMissionType.ALBA_LAND_PLAY => Localization.Get($"Text.AlbaLand.{mission.extraInfo}"),
        _ => null,
    };
}
