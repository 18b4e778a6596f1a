namespace Pimbel;

/// <summary>The little world's lobby.</summary>
// TODO(modes): the little world
public partial class LittleWorldManager
{
    public static void SetLittleWorldStageDetail(Result result) => MapData.instance.LoadMapData(result.playMap);

    public static bool CheckChangeDayBeforeStart() => false;

    public static bool CheckRemainTimeCautionPopup() => false;
}
