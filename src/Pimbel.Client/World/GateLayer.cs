namespace Pimbel;

/// <summary>The gate between two worlds. It is the one layer that shows without the dim.</summary>
// TODO(world): the gate
public partial class GateLayer : WindowBase;
