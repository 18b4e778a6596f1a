namespace Pimbel;

/// <summary>The pieces hidden under a hidden-land board: placed at random by their counts, or at the listed positions.</summary>
public partial class AlbaStageInfo
{
    public AlbaObjectType objectType { get; set; }
    public bool randomObject { get; set; }
    public int phaseOneObjectACount { get; set; }
    public int phaseOneObjectBCount { get; set; }
    public int phaseOneObjectCCount { get; set; }
    public int phaseOneObjectDCount { get; set; }
    public int phaseTwoObjectACount { get; set; }
    public int phaseTwoObjectBCount { get; set; }
    public int phaseTwoObjectCCount { get; set; }
    public int phaseTwoObjectDCount { get; set; }
    public int phaseThreeObjectACount { get; set; }
    public int phaseThreeObjectBCount { get; set; }
    public int phaseThreeObjectCCount { get; set; }
    public int phaseThreeObjectDCount { get; set; }
    public List<ObjectPosition>? phaseOneObjectPositions { get; set; }
    public List<ObjectPosition>? phaseTwoObjectPositions { get; set; }
    public List<ObjectPosition>? phaseThreeObjectPositions { get; set; }
}

/// <summary>A piece, by its lowest column and row.</summary>
public class ObjectPosition
{
    public int posX { get; set; }
    public int posY { get; set; }
    public AlbaLandObjectSize size { get; set; }
}

/// <summary>The pieces' picture set.</summary>
public enum AlbaObjectType
{
    Unknown = 0,
    A = 1,
    B = 2,
    C = 3,
}

/// <summary>One cell, two wide, two high, and two by two.</summary>
public enum AlbaLandObjectSize
{
    A = 1,
    B = 2,
    C = 3,
    D = 4,
}
