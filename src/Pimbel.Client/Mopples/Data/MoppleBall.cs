namespace Pimbel;

/// <summary>The ball that the Mopples' table gives a Mopple's group.</summary>
public static class MoppleBall
{
    extension(Pet pet)
    {
        /// <summary>The ball that unlocks this Mopple. Only five-star ones have one.</summary>
        public GoodsType ballGoodsType
        {
            get
            {
                var group = PetInspector.instance.GetMoppleGroup(pet.moppleId);
                return pet.grade == MOPPLE_GRADE.FIVE && group > MoppleGroup.ALL ? GoodsType.MOPPLE_BALL_RANDOM + (int)group : GoodsType.NONE;
            }
        }
    }
}
