namespace Pimbel;

/// <summary>Something that a feature lays on a stage's gate of the map, as a bag while its event runs. Any number of features may give one.</summary>
public interface IStageGateMark
{
    /// <summary>Shows, or leaves alone, what lies on this gate, whenever the gate is shown afresh.</summary>
    void Show(StageGate gate);
}
