namespace Pimbel;

/// <summary>The header of a hidden-land stage.</summary>
// TODO(modes): the header, its template and its count of hidden pieces
public partial class IngameAlbaLandHeader : IngameHeader
{
    public void UpdateAttached(Dictionary<Type, int> counts) { }
}
