namespace Pimbel.Model;

/// <summary>A Mopple that is out exploring.</summary>
public class ExploreMopple
{
    public string? moppleSlot { get; set; }
    public string? moppleId { get; set; }
    public double productHour { get; set; }
    public long remainTime { get; set; }
    public bool complete { get; set; }
}
