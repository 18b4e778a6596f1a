namespace Pimbel;

/// <summary>The gauge that gives a heart back after enough failed stages.</summary>
public class HeartSave
{
    public int failCount { get; set; }
    public bool isHeart { get; set; }
}
