namespace Pimbel.World;

/// <summary>One stage as it stands on the map.</summary>
public sealed class StageInfo
{
    public int iStageIndex { get; set; }
    public int iWorldNum { get; set; }
    public Vector3 vt3Pos { get; set; }
    public StageStatus? Stagestatus { get; set; }
    public int iClearGrade { get; set; }
    public List<GameFriend> m_FriendList { get; set; } = [];
    public Picture?[] m_Texs { get; set; } = new Picture?[3];
    public StageSpecialGift? specialGift { get; set; }
}

/// <summary>One world gate as it stands on the map.</summary>
public sealed class GateInfo
{
    public int iGateIndex { get; set; }
    public int iWorldNum { get; set; }
    public Vector3 vt3Pos { get; set; }
    public int iStatus { get; set; }
    public int depth { get; set; }
}

/// <summary>One decoration as it stands on the map.</summary>
public sealed class WorldObjInfo
{
    public string? strObjImage { get; set; }
    public Vector3 vt3Pos { get; set; }
    public float fRot { get; set; }
    public float fScale { get; set; }
    public int iDepth { get; set; }
}
