namespace Pimbel;

/// <summary>What a stage hears from the shell, and what it takes from the reply to its start.</summary>
internal sealed class StageFeature : ClientFeature
{
    public override int Order => Core;

    public override void Register(ClientFeatureSetup on)
    {
        on.Notice<BackKeyInStage>(_ => BoardController.instance.Pause());

        // Read from every reply, since a battle's start is not of the stage's kind.
        on.Reply(ReplyKind.Every, GameStartBook.Take);
    }
}
