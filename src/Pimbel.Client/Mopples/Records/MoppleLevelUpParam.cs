namespace Pimbel;

/// <summary>Who is to be levelled up, a Mopple or a Tolmo, and what is fed to them.</summary>
public class MoppleLevelUpParam
{
    public string? targetMoppleId { get; set; }
    public List<MoppleLevelUpMaterialInfo>? materialInfos { get; set; }
}

/// <summary>One material: a character, or else an experience item.</summary>
public partial class MoppleLevelUpMaterialInfo
{
    public string? moppleId { get; set; }
    public GoodsType goodsType { get; set; }
}
