namespace Pimbel;

/// <summary>
/// How a hub opens the collection book: it asks for the claims made so far, which the book reckons from, and opens the book over
/// itself, one opening at a time. A refused question closes the hub, as any question that it cannot do without.
/// </summary>
public sealed class CollectionBookOpening
{
    /// <summary>The hub's own way of sending a request, which locks it until the answer.</summary>
    public delegate void Sender(ApiRequest request, Action<Result> onReply, Action<ApiErrorType>? onError);

    public bool IsOpening { get; private set; }

    /// <summary><paramref name="opened"/> runs once the book is on top, for the hub to step aside under it.</summary>
    public void Open(WindowBase hub, Sender send, string sound, Action opened)
    {
        if (IsOpening)
            return;

        IsOpening = true;
        SoundManager.instance.PlaySound(sound);
        send(MopplesRequests.CollectionRewardHistory(), result =>
        {
            CollectionStaticData.instance.UpdateRewardHistory(result.Mopples().moppleGroupCollectionHistory, result.Mopples().moppleLevelCollectionHistory);
            IsOpening = false;
            if (SceneManager.instance.ShowLayer(nameof(CollectionLayer)) is not null)
                opened();
        }, _ =>
        {
            IsOpening = false;
            hub.CloseByButton();
        });
    }
}
