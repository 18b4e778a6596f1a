/*
 * Counts a number down on each octopus tile and bursts it when the count is used up. Initialize
 * takes the starting count from the phase and, for a tile on the board, adds it to one static
 * manager, made when the first octopus needs it. The manager's one-second timer calls OnTick,
 * which drops destroyed tiles and calls Tick on the rest. A tile that passes 0 removes its own
 * kind, greys the board and shows the ink.
 */
namespace Pimbel;

/// <summary>A time bomb. When its count runs out, every octopus of its colour bursts and inks the board.</summary>
public sealed class Block_Octopus : Block_Frame, IBlockHammer
{
    private const float grayEffectDuration = 6;
    private const int AlertTime = 5;
    private const int ShortestCount = 10;
    private const int Colours = 3;
    private const int AlertRed = 0xE8231A;

    public static IngameOctopusBlockManager? ingameOctopusBlockManager;

    private SpriteRenderer shape = null!;
    private Label timerLabel = null!;
    private SceneObject redAlert = null!;

    /// <summary>The number on the tile. It bursts one second after showing 0.</summary>
    public int RemainTime { get; private set; }

    /// <summary>
    /// True for the last five numbers shown, 4 down to 0.
    /// </summary>
    private bool IsAlerting => RemainTime < AlertTime;

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        base.Initialize(mainCamera, blockType, blockNo, position);
        SetOctopus();
        // A tile that is not on the board never joins the list, so it keeps its starting count.
        if (IsOnBoard)
            (ingameOctopusBlockManager ??= new()).Add(this);
        // Has to follow SetOctopus, which sets the RemainTime shown here.
        UpdateTimer();
    }

    public bool CanDestroyByHammer() => OnlyLeft<Block_Octopus>();

    public override bool IsSame(IBlock? other) => other is Block_Octopus octopus && octopus.Variant == Variant;

    public override void SetGray(bool gray, float duration) => GreyLook.Set(Object, shape, gray, duration);

    public override string ToString() => string.Format("BlockOctopus({0},{1})", Variant, Position);

    protected override void GetObjectReference()
    {
        base.GetObjectReference();
        shape = Get<SpriteRenderer>("frame/shape");
        timerLabel = Get<Label>("frame/timer");
        redAlert = Get("frame/red_bg");
    }

    protected override void OnChangeFrameSprite(int step)
    {
        base.OnChangeFrameSprite(step);
        shape.SetActive(FaceIsShowing);
        timerLabel.SetActive(FaceIsShowing);
        // The alert goes out at each change of face; the next UpdateTimer lights it again if the
        // face shows and the count is still low.
        redAlert.SetActive(false);
    }

    private void SetOctopus()
    {
        var phase = MapData.instance.GetCurrentPhaseData();
        // A variant other than 0 or 1 takes the purple time.
        int? bombTime = Variant switch
        {
            0 => phase?.blackBombTime,
            1 => phase?.redBombTime,
            _ => phase?.purpleBombTime,
        };
        // Never starts below 10: a phase time of 4, or none at all, gives 10, while 25 stays 25.
        RemainTime = Math.Max(ShortestCount, bombTime ?? 0);
        // Pictures are numbered from 1, so variant 0 uses 01; variants past the last colour share
        // 03.
        shape.Picture = Art(string.Format("sblock09_Octopus_0{0}", Math.Clamp(Variant + 1, 1, Colours)));
    }

    /// <summary>An octopus that cannot be taken does not count down either.</summary>
    private void Tick()
    {
        if (!IsPressable)
            return;
        // Lowered before the test, so 0 is still shown for a whole tick. From 10, the tenth tick
        // shows 0 and the eleventh bursts.
        if (--RemainTime < 0)
            Boooom();
        else
            UpdateTimer();
    }

    private void UpdateTimer()
    {
        timerLabel.Text = $"{RemainTime}";
        timerLabel.FindComponent<Tween>()?.Restart();
        redAlert.SetActive(FaceIsShowing && IsAlerting);
        // The colours are never set back, which is enough because the count only falls.
        if (IsAlerting)
            (timerLabel.Color, timerLabel.OutlineColor) = (Color.FromRgb(AlertRed), Color.White);
    }

    private void Boooom()
    {
        // The selection is dropped before the tiles go, as the selected tile may be one of them.
        BoardController.instance.touchManager.DeselectBlock();
        Board.RemoveAllSameBlocks(this, effect: true);
        Board.GrayBlocks(true, grayEffectDuration);
        ShowInk();
        PlaySound("se_octopus_burst");
    }

    private static void ShowInk()
    {
        var hud = IngameUIManager.instance;
        if (hud.SetActiveEffect(IngameUIManager.UIEffectTypes.Octopus, true)?.FindComponent<Tween>() is not { } fade)
            return;
        // Set before the restart, so that the overlay is switched off when this fade ends.
        fade.Finished = () => hud.SetActiveEffect(IngameUIManager.UIEffectTypes.Octopus, false);
        fade.Restart();
    }

    /// <summary>Counts all the stage's octopuses down from one timer.</summary>
    public sealed class IngameOctopusBlockManager
    {
        private const string Tag = "OctopusBlock";
        private const float countDelay = 1;

        private readonly List<Block_Octopus> octopusBlockList = [];

        public IngameOctopusBlockManager()
        {
            DebugLogger.LogFormat("[{0}] {1}", Tag, "OctopusBlockManager added.");
            // Clears a timer left under the same tag by an earlier manager, which would otherwise
            // go on ticking its own list.
            IngameTimeManager.instance.RemoveTimer(Tag);
            IngameTimeManager.instance.AddTimer(Tag, countDelay, countDelay, OnTick);
        }

        public void Add(Block_Octopus octopus) => octopusBlockList.Add(octopus);

        private void OnTick(float seconds)
        {
            // The only place where tiles leave the list; nothing reports a destroyed octopus to
            // the manager.
            octopusBlockList.RemoveAll(octopus => octopus.IsDestroyed);

            // A burst may end the phase, and the next one bring new octopuses.
            foreach (var octopus in octopusBlockList.ToArray())
                octopus.Tick();
        }
    }
}
