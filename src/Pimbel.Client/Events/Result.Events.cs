/*
 * Gives Result its fields for timed events, with one puzzle result for each generation of that
 * event. The records are null when nothing set them, while the remaining time and the emoticon
 * flag then read 0 and false.
 */
namespace Pimbel.Model;

// What replies say about timed events and login rewards.
public partial class Result
{
    public List<StageSpecialGift>? stageSpecialEventGifts { get; set; }
    public long stageSpecialEventGiftsRemainTime { get; set; }
    public PuzzleEventResult? puzzleEventResult { get; set; }
    public WorldGateFreePassEvent? worldGateOpenEvent { get; set; }
    public PuzzleEvent2Result? puzzleEvent2Result { get; set; }
    public TimeExtendAddEvent? timeExtendAddEvent { get; set; }
    public UserWaterFlowers? userWaterFlowers { get; set; }
    public Event? infiniteHeartEvent { get; set; }
    public HintBoostShopIcon.HintBoostEvent? hintCapacityUpEvent { get; set; }
    public Event? itemIsBackEvent { get; set; }
    public bool receivedEmoticon { get; set; }
}
