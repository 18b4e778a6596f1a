/*
 * Gives a coin stage one shared place for its pouches, reached through SceneSingleton. NextPhase
 * hands the work straight to BoardController, and the two pouch totals can be read from outside
 * but set only in this class.
 */
namespace Pimbel;

/// <summary>The fishing for pouches in a coin stage.</summary>
// TODO(modes): the coin world
public partial class QuibworldController : SceneSingleton<QuibworldController>
{
    public enum Effect
    {
        DoublePouch = 0,
        TakePouchImmediately = 1,
        MakePouchGlow = 2,
    }

    public void InvokeEffect(Effect effect) { }

    public int pouchLimit { get; private set; }

    public int PouchTaken { get; private set; }

    public void Initialize() { }

    public void NextPhase() => BoardController.instance.ProceedNextPhase();

    public string GetAcquiredPouch() => "0,0";

    public string? GetItemPouchString() => null;

    public enum PouchType
    {
        Glow,
        Normal,
    }

    public int GetPouchCount(PouchType pouchType) => 0;
}
