using Pimbel.Quibworld;

namespace Pimbel;

/// <summary>
/// The header of a coin stage: the fishing line with its pouches, the whale that swims to the free side of the board at each
/// phase with Quib in his boat, and the counts of the pouches taken.
/// </summary>
public partial class IngameQuibHeader : IngameHeader
{
    internal const string WaterDropSound = "se_octopus_burst";

    public const int WhaleRoom = 4;

    private const float WhaleStep = 200;
    private const float WhaleSpeed = 250;
    private const float FlashSeconds = 0.6f;
    private const float FlashLifeSeconds = 1.5f;
    private const float FlashGrowth = 2;
    private static readonly Color FlashColour = new(1, 0.82f, 0.25f);

    private SceneObject? whalePivot;
    private Label?[] pouchLabels = [];
    private Skeleton? spineLabel1;
    private Skeleton? spineLabel2;
    private Skeleton? spineWaterdrop;
    private Skeleton? spineWaterdrop2;
    private SceneObject? prefabWaterDrop;
    private SceneObject?[] flashCopies = [];

    public QuibworldFishingLine? fishingLine { get; private set; }

    public SceneObject? pouchParent { get; private set; }

    public QuibworldQuib? quib { get; private set; }

    public bool moving { get; private set; }

    public QuibworldFishingLine? FishingLine => fishingLine;

    public SceneObject? PouchParent => pouchParent;

    public QuibworldQuib? Quib => quib;

    public bool Moving => moving;

    protected override void InitializeObjectRefs(SceneObject anchor)
    {
        base.InitializeObjectRefs(anchor);
        if (fishingLine != null)
            return;

        fishingLine = Find<QuibworldFishingLine>("FishingLine");
        pouchParent = Find("Pouches");
        whalePivot = Find("p");
        quib = Find<QuibworldQuib>("p");
        pouchLabels = [Find<Label>("PouchCounter/1/count"), Find<Label>("PouchCounter/2/count"), Find<Label>("PouchCounter/count")];
        spineLabel1 = Find<Skeleton>("PouchCounter/1/spine");
        spineLabel2 = Find<Skeleton>("PouchCounter/2/spine");
        spineWaterdrop = Find<Skeleton>("effect/waterdrop");
        spineWaterdrop2 = Find<Skeleton>("effect/waterdrop2");
        prefabWaterDrop = Find("effect/water");
        flashCopies = new SceneObject?[2];
        foreach (var label in pouchLabels.Take(flashCopies.Length).OfType<Label>())
            FlashCopyOf(label);
    }

    public void UpdatePouchCounter(IReadOnlyDictionary<PouchType, int> counts, int taken, int total)
    {
        SetCount(pouchLabels.ElementAtOrDefault(0), counts.GetValueOrDefault(PouchType.Normal), spineLabel1);
        SetCount(pouchLabels.ElementAtOrDefault(1), counts.GetValueOrDefault(PouchType.Glow), spineLabel2);
        if (pouchLabels.ElementAtOrDefault(2) is { } totalLabel)
            totalLabel.Text = $"[ffff00]{Math.Min(taken, total)}[-]/{total}";
    }

    // A count that changes flashes, and a gold copy of it grows a little and fades from where it stands, over its own pill only. Each count keeps its copy, made with the
    // header, since a copy made in play costs the frame of a take 12 KB and a third of a millisecond.
    private void SetCount(Label? label, int count, Skeleton? flash)
    {
        var text = count.ToString();
        if (label == null || label.Text == text)
            return;

        label.Text = text;
        flash?.Play("pocket_clear_ui");
        if (FlashCopyOf(label) is not { } copy)
            return;

        copy.LocalPosition = label.Object.LocalPosition;
        copy.LocalScale = Vector3.One;
        copy.FindComponent<Label>()?.Text = text;
        copy.SetActive(true);
        AlphaTween.Begin<AlphaTween>(copy, FlashSeconds, 0f).From = 1;
        ScaleTween.Begin<ScaleTween>(copy, FlashSeconds, new Vector3(FlashGrowth, FlashGrowth, 1));
    }

    /// <summary>The copy that flashes over <paramref name="label"/>, hidden until a count changes.</summary>
    private SceneObject? FlashCopyOf(Label label)
    {
        int index = Array.IndexOf(pouchLabels, label);
        if (index < 0 || index >= flashCopies.Length)
            return null;

        if (flashCopies[index] is not { } copy)
        {
            copy = flashCopies[index] = label.Object.Clone(label.Object.Parent);
            copy.Name = $"{label.Object.Name}_flash";
            copy.FindComponent<Label>()?.Pivot = Pivot.Center;
            copy.FindComponent<Label>()?.Color = FlashColour;
            copy.SetActive(false);

            // Its tweens are added now too, at their ends.
            AlphaTween.Begin<AlphaTween>(copy, 0, 0f);
            ScaleTween.Begin<ScaleTween>(copy, 0, Vector3.One);
        }

        return copy;
    }

    /// <summary>Sends the whale over the current phase's first four free columns, and answers where: 0 left, 1 middle, 2 right.</summary>
    public int MoveWhale()
    {
        int index = WhaleIndexOf(MapData.instance.CalculateBossSpace(WhaleRoom));
        StopRoutine(nameof(Swim));
        StartRoutine(Swim(index));
        return index;
    }

    public static int WhaleIndexOf(int firstFreeColumn) => firstFreeColumn < 2 ? 0 : firstFreeColumn < 5 ? 1 : 2;

    private IEnumerator Swim(int index)
    {
        moving = true;
        SoundManager.instance.PlaySound("se_questworld_move");
        float target = (index - 1) * WhaleStep;
        while (whalePivot != null && Math.Abs(whalePivot.LocalX - target) > 0.01f)
        {
            whalePivot.LocalX = Maths.MoveTowards(whalePivot.LocalX, target, WhaleSpeed * GameTime.Delta);
            yield return null;
        }

        moving = false;
    }

    /// <summary>A water bomb bursts over the whale.</summary>
    public void WaterDrop()
    {
        spineWaterdrop?.Play("animation");
        if (prefabWaterDrop != null)
        {
            var drops = prefabWaterDrop.Clone(Object);
            drops.SetActive(true);
            drops.Destroy(FlashLifeSeconds);
        }

        SoundManager.instance.PlaySound(WaterDropSound);
    }

    public void WaterJetEffect() => spineWaterdrop2?.Play("animation");
}
