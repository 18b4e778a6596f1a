namespace Pimbel;

/// <summary>The header of a coin-world stage.</summary>
// TODO(modes): the whale and its rider
public partial class IngameQuibHeader : IngameHeader;
