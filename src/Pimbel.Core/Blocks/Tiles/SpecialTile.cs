namespace Pimbel;

/// <summary>A tile that carries a skill or an event's piece in place of a colour face, and pairs only with its own kind.</summary>
public abstract class SpecialTile : Block_Normal
{
    public override bool NeedShape => false;

    public override bool CanWeb => false;

    /// <summary>A Mopple of five stars lends its tiles a grander frame.</summary>
    protected static bool EquippedMoppleIsTopGrade =>
        PimbelUtils.User?.GetEquipPet() is { } mopple && PetInspector.instance.GetMoppleMeta(mopple.moppleId)?.grade == MOPPLE_GRADE.FIVE;

    public override string ToString() => GetType().Name;

    protected override void ShowShape(BlockGroupData.BlockShapeData? face) { }
}
