namespace Pimbel.Model;

// The ball that the Mopples' table gives a Mopple's group.
public partial class Pet
{
    /// <summary>The ball that unlocks this Mopple. Only five-star ones have one.</summary>
    public GoodsType ballGoodsType
    {
        get
        {
            var group = PetInspector.instance.GetMoppleGroup(moppleId);
            return grade == MOPPLE_GRADE.FIVE && group > MoppleGroup.ALL ? GoodsType.MOPPLE_BALL_RANDOM + (int)group : GoodsType.NONE;
        }
    }
}
