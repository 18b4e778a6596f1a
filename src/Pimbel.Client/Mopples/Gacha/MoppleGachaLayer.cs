namespace Pimbel;

/// <summary>The machine that draws Mopples.</summary>
// TODO(mopples): the layer itself
public partial class MoppleGachaLayer : WindowBase
{
    /// <summary>The multiple draws made since the game started.</summary>
    public static int MultiSpinAmount { get; set; }

    public void UpdateUI() { }
}
