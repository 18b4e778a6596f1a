/*
 * Adds bonus-game properties to MapData, computed from the current map on each read.
 */
namespace Pimbel.Support;

/// <summary>What the map holds for the bonus game.</summary>
public static class BonusGameMap
{
    private const int FewestMoles = 2;

    extension(MapData map)
    {
        public bool IsMoleStage => map.StageDetailType == StageDetailType.BONUS && map.MoleStageInfo != null;

        public MoleStageInfo? MoleStageInfo => map.Current?.Modes().bonusStageInfo;

        // A missing phase counts as 0, so the result is 2 at least.
        public int MolePopupCount => Math.Max(map.GetCurrentPhaseData()?.molePopup ?? 0, FewestMoles);
    }
}
