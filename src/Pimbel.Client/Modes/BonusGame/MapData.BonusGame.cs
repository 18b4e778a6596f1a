namespace Pimbel.Support;

// What the map holds for the bonus game.
public sealed partial class MapData
{
    private const int FewestMoles = 2;

    public bool IsMoleStage => StageDetailType == StageDetailType.BONUS && MoleStageInfo != null;

    public MoleStageInfo? MoleStageInfo => Current?.bonusStageInfo;

    public int MolePopupCount => Math.Max(GetCurrentPhaseData()?.molePopup ?? 0, FewestMoles);
}
