namespace Pimbel;

/// <summary>Two runs of stars: the least and the most that a draw can give.</summary>
public sealed class GradeRange : Component
{
    private const float StarScale = 0.8f;

    public void Show(int least, int most)
    {
        AddStars("GradeMin", least);
        AddStars("GradeMax", most);
        this.ShowPart("Star", false);
        GetComponent<Table>().Reposition();
    }

    private void AddStars(string run, int count)
    {
        for (var added = 0; added < count; added++)
            Get("Star").Clone(Get(run)).SetScale(StarScale);
        Get<Grid>(run).Reposition();
    }
}
