namespace Pimbel.Server.SideLands;

/// <summary>A player's part in the hidden land's current run.</summary>
public sealed class HiddenLandVisit : IPlayerSection
{
    /// <summary>The run that the rest belongs to.</summary>
    public string Run { get; set; } = "";

    /// <summary>The lands cleared since the last draw, by id.</summary>
    public List<string> Cleared { get; set; } = [];

    public int DrawsMade { get; set; }

    public int DrawsBought { get; set; }

    public int ExtraPurchases { get; set; }

    public bool JoinGiftTaken { get; set; }

    public int DrawsLeft(HiddenLandRules rules) => rules.Draws + DrawsBought - DrawsMade;
}

/// <summary>What the players of this server drew from one run's machine: it is counted for everybody alike.</summary>
public sealed class HiddenLandMachine
{
    public int NormalDrawn { get; set; }

    /// <summary>For each special prize, by its index, the member ids of the players of this server who won it.</summary>
    public Dictionary<int, List<string>> Winners { get; set; } = [];
}
