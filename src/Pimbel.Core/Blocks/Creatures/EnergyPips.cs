namespace Pimbel;

/// <summary>A creature's energy, as a row of pips under it.</summary>
public sealed class EnergyPips
{
    private const float Pitch = 20;
    private const float WidestRow = 66;
    private const float RowX = 5;
    private const float RowY = -27;

    private readonly List<SpriteRenderer> energybars = [];
    private readonly SceneObject lostPip;

    /// <param name="creature">Has the hidden children "energybar" and "energybarRed".</param>
    /// <param name="count">Many pips move closer together, to stay within the cell.</param>
    public EnergyPips(SceneObject creature, int count)
    {
        lostPip = creature.Get("energybarRed");
        var pattern = creature.Get("energybar");
        float pitch = Math.Min(Pitch, WidestRow / count);
        for (int i = 0; i < count; i++)
        {
            var pip = pattern.Clone(creature);
            pip.LocalXY = new Vector2((-count * 0.5f + i) * pitch + RowX, RowY);
            pip.SetActive(true);
            energybars.Add(pip.GetComponent<SpriteRenderer>());
        }
    }

    public void DisplayEnergy(int energy)
    {
        for (int i = 0; i < energybars.Count; i++)
            energybars[i].Picture = SpriteSheetCollection.GetSprite(i < energy ? "moster-block_hp01" : "moster-block_hp02");
    }

    /// <summary>Lets a red pip leap from the one that has just gone out.</summary>
    public void ShowLoss(int energy)
    {
        var leaping = lostPip.Clone(energybars[energy].Object);
        leaping.LocalXY = Vector2.Zero;
        leaping.SetActive(true);
    }
}
