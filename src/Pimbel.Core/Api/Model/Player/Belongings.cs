namespace Pimbel.Model;

/// <summary>A Tolmo that the player owns.</summary>
public partial class UserTolmo
{
    public string? mid { get; set; }
    public string? petId { get; set; }
    public int level { get; set; }
    public bool equipped { get; set; }
    public DateTime updateDtm { get; set; }
    public int exp { get; set; }
    public MoppleSlot slot { get; set; }

    public bool IsTolmo => !string.IsNullOrEmpty(petId);
}

/// <summary>A treasure that the player owns.</summary>
public class UserTreasure
{
    public string? treasureId { get; set; }
    public int level { get; set; }
    public int piece { get; set; }
    public int nextLevel { get; set; }

    /// <summary>The pieces still missing for <see cref="nextLevel"/>.</summary>
    public int nextRemainPiece { get; set; }

    public bool active { get; set; }
}

/// <summary>The player's stock of one item.</summary>
public class OwnItems
{
    public ItemsType itemType { get; set; }
    public int amount { get; set; }
}

public class ClientState
{
    public int expRemovedBlocks { get; set; }
}
