namespace Pimbel;

/// <summary>The hearts window, which the ready screen opens when its start finds no heart, and the mailbox that holds a heart from an ad.</summary>
internal sealed class ReadyHearts : IReadyHearts
{
    public bool Offer(StageReadyLayer ready)
    {
        if (SceneManager.instance.ShowLayer<NeedHeartLayer>(nameof(NeedHeartLayer)) is not { } window)
            return false;

        // The refusal is answered here, and the start called off until the player chooses again.
        ready.CallOffStart();
        window.OnRetryStart = watchAd =>
        {
            if (watchAd)
                ready.WatchAd(AdType.HEART);
            else
                ready.CallStartApi(isTutorial: false);
        };
        return true;
    }

    public void ShowInMailbox() => HeartSources.OpenMailbox();
}
