namespace Pimbel;

/// <summary>
/// A piece of a garment flies into its cell, and a finished garment is put on the figure. Parameter: the
/// <see cref="MaterialCollectionEventResult"/>. One template serves every costume: its cells and the figure's parts are numbered 1 to 7,
/// as the garments are within their set.
/// </summary>
public sealed class RewardFrom_SeasonalCollection : RewardIntro
{
    private const int TypesPerSet = 10;
    private const float Beat = 0.5f;
    private const float TweenSeconds = 0.3f;
    private const float FlightSeconds = 0.25f;
    private const float SpreadDelay = 1;
    private const float LateSpreadDelay = 1.2f;
    private const float CompletionDelay = 1.3f;
    private const float LingerSeconds = 1.5f;
    private const float BalloonSeconds = 4;
    private const string TitleLabel = "Title";
    private const string CompleteTitle = "Text.Reward.Title.Costume.Complete";

    private MaterialCollectionEventResult? result;

    private List<MaterialCollectionResult> Materials => result?.materialCollections ?? [];

    /// <summary>The first material says which costume this is.</summary>
    private MaterialCollectionCategory Category => (MaterialCollectionCategory)Math.Clamp(
        ((int)Materials[0].materialCollectionType - 1) / TypesPerSet, 0, (int)MaterialCollectionCategory.Newbie);

    public override IEnumerator Show()
    {
        if (Materials.Count > 0)
            yield return AddPiece(result!.materialCollectionType);

        Hide();
        rewardWindow.ShowReward();
    }

    protected override bool Prepare(object? parameter)
    {
        result = parameter as MaterialCollectionEventResult;
        return true;
    }

    private static void SpreadOut(SceneObject cell, float delay)
    {
        var place = cell.LocalPosition;
        (cell.LocalPosition, cell.LocalScale) = (Vector3.Zero, Vector3.Zero);
        PositionTween.Begin(cell, TweenSeconds, place).Delay = delay;
        ScaleTween.Begin(cell, TweenSeconds, Vector3.One).Delay = delay;
    }

    private MaterialCollectionType TypeOf(SceneObject numbered) =>
        (MaterialCollectionType)((int)Category * TypesPerSet + int.Parse(numbered.Name));

    private MaterialCollectionResult? EntryOf(MaterialCollectionType type) => Materials.Find(entry => entry.materialCollectionType == type);

    private IEnumerator AddPiece(MaterialCollectionType gained)
    {
        rewardWindow.HoldWhilePresenting();
        yield return Wait.Seconds(Beat);

        var target = BindCells(gained);
        DrawProgress();
        NameTheGain();
        var piece = Get("p/i");
        piece.SetActive(target != null);
        piece.Get<Sprite>("icon").SpriteName = target?.Get<Sprite>("icon").SpriteName;
        DressFigure();
        SetActive(true);
        PlaySound("gain_hanbok_material");
        yield return Wait.Seconds(SpreadDelay);

        PlaySound("hanbok_list_spread");
        yield return Wait.Seconds(2 * Beat);

        if (target != null)
        {
            PositionTween.Begin(piece, FlightSeconds, piece.Parent!.ToLocal(target.Object.Position));
            ScaleTween.Begin(piece, TweenSeconds, new Vector3(0.5f, 0.5f, 1));
        }

        PlaySound("hanbok_material_add");
        Get<AlphaTween>("p/p").PlayForward();
        yield return Wait.Seconds(TweenSeconds);

        piece.SetActive(false);
        var finished = target?.IncreasePiece() == true;
        DrawProgress();
        yield return finished ? PutOn(gained) : WaitForTap(LingerSeconds);
    }

    /// <summary>The piece that finishes the last garment finishes the costume, and the ribbon says so.</summary>
    private void NameTheGain()
    {
        if (Materials.TrueForAll(entry => entry.isClear || (entry.materialCollectionType == result!.materialCollectionType && entry.amount + 1 >= entry.maxAmount))
            && Object.FindAllInChildren<Label>().FirstOrDefault(label => label.Object.Name == TitleLabel) is { } title)
            title.Text = Localization.Get(CompleteTitle);
    }

    private void DrawProgress() =>
        Find<Label>("p/progress/count")?.Text = Localization.Format("Text.Reward.Costume.Progress", Materials.Count(entry => entry.isClear), Materials.Count);

    /// <summary>Shows each cell as it was before the gain, and gives the one that gains.</summary>
    private SeasonalCollectionItem? BindCells(MaterialCollectionType gained)
    {
        SeasonalCollectionItem? target = null;
        foreach (var cell in Get("p/items").FindAllInChildren<SeasonalCollectionItem>())
        {
            var type = cell.materialCollectionType = TypeOf(cell.Object);
            var entry = EntryOf(type);
            if (entry is not null && type == gained)
                (entry.amount, entry.isClear, target) = (Math.Max(0, entry.amount - 1), false, cell);

            cell.Get<Sprite>("icon").SpriteName = $"costume_{(int)type}";
            cell.InitializeForReward(entry, isMain: cell == target);
            SpreadOut(cell.Object, (int)type is 4 or 5 or 6 ? SpreadDelay : LateSpreadDelay);
        }

        return target;
    }

    /// <summary>Trousers go on under the shirt, and a scarf over the coat; the rest keep their order in the set.</summary>
    private static readonly Dictionary<MaterialCollectionType, int> WornLayer = new()
    {
        [MaterialCollectionType.COSTUME_TYPE_PANTS] = -1,
        [MaterialCollectionType.COSTUME_TYPE_SCHOOLLOOK2] = -1,
        [MaterialCollectionType.COSTUME_NEWUSER_PANTS] = -1,
        [MaterialCollectionType.COSTUME_CHRISTMAS_MUFFLER] = 1,
        [MaterialCollectionType.COSTUME_TYPE_SCARF] = 1,
        [MaterialCollectionType.COSTUME_NEWUSER_SCARF] = 1,
    };

    private void DressFigure()
    {
        // The garments go on the Mopple that the costume makes, as its window shows it; a costume of no Mopple keeps the template's figure.
        if (result?.materialCollectionReward?.moppleId is { Length: > 0 } moppleId
            && Get<Sprite>("p/p") is var figure && $"idle_{moppleId.Split('-')[0]}-1" is var plain && figure.CanShow(plain))
            figure.SpriteName = plain;

        var parts = Get("p/p").Children.ToList();
        foreach (var part in parts)
        {
            part.GetComponent<Sprite>().SpriteName = $"costume_worn_{(int)TypeOf(part)}";
            part.SetActive(EntryOf(TypeOf(part))?.isClear == true);
        }

        foreach (var (index, part) in parts.OrderBy(part => WornLayer.GetValueOrDefault(TypeOf(part))).ThenBy(part => part.SiblingIndex).Index())
            part.SiblingIndex = index;
    }

    private IEnumerator PutOn(MaterialCollectionType garment)
    {
        yield return Wait.Seconds(CompletionDelay);
        DressFigure();
        Get($"p/p/{(int)garment % TypesPerSet}").ResetPlayTweeners();
        yield return Wait.Seconds(Beat);

        Get<ScaleTween>("p/p").PlayForward();
        Get("p/effect").SetActive(true);
        PlaySound("hanbok_completion");
        yield return Wait.Seconds(Beat);

        var remark = $"Text.Newbie.{garment}";
        yield return Localization.Exists(remark) ? Say(Localization.Get(remark)) : WaitForTap(LingerSeconds);
    }

    private IEnumerator Say(string text)
    {
        var balloon = Get("p/a");
        balloon.Get<Label>("balloon/text").Text = text;
        balloon.SetActive(true);
        ScaleTween.Begin(Get("p/items"), TweenSeconds, Vector3.Zero);
        yield return WaitForTap(BalloonSeconds);
    }

    /// <summary>Lingers for a while, or until a tap anywhere, so that a player who has seen the piece land need not wait.</summary>
    private IEnumerator WaitForTap(float seconds)
    {
        var touch = Get("p/touch");
        touch.SetActive(true);
        UiListener.Of(touch).OnDown -= StopWaiting;
        UiListener.Of(touch).OnDown += StopWaiting;
        CallLater(StopWaiting, seconds);
        yield return WaitForPlayer();
        CancelCall(nameof(StopWaiting));
        touch.SetActive(false);
    }

    private void StopWaiting() => waiting = false;
}
