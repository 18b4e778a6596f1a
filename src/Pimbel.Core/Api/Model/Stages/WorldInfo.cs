namespace Pimbel.Model;

/// <summary>One world of the map. Its three switches are texts, and only "true" turns one on.</summary>
public class WorldInfo
{
    public int num { get; set; }
    public int positionOrder { get; set; }
    public int orderInSameWorld { get; set; }
    public Position? position1 { get; set; }
    public Position? position2 { get; set; }
    public Position? gatePosition { get; set; }
    public string? hasGate { get; set; }
    public List<Stage>? stages { get; set; }
    public string? isFirstWorld { get; set; }
    public string? isLastWorld { get; set; }
    public int maxWorld { get; set; }

    public bool IsFirstWorld() => isFirstWorld == "true";

    public bool IsLastWorld() => isLastWorld == "true";

    public bool HasGate() => hasGate == "true";

    public bool IsPositionOrder(int posOrder) => positionOrder == posOrder;

    public bool IsExistStageNum(int stageNum) => GetStage(stageNum) is not null;

    public Stage? GetStage(int stageNum) => stages?.Find(stage => stage.num == stageNum);

    /// <summary>The stage's place on the path, counted from 1 in the first position and from 0 elsewhere; -1 when not here.</summary>
    public int GetStageIndex(int stageNum)
    {
        var index = stages?.FindIndex(stage => stage.num == stageNum) ?? -1;
        return index >= 0 && IsPositionOrder(1) ? index + 1 : index;
    }
}

/// <summary>A stage's place on the map.</summary>
public class Stage
{
    public int num { get; set; }
    public Position? position { get; set; }
}

public class Position
{
    public double x { get; set; }
    public double y { get; set; }

    public Vector3 GetPosition() => new((float)x, (float)y, 0);
}
