namespace Pimbel;

/// <summary>The stage's information screen shows the badges of the events that touch the stage; a feature shows its own among them.</summary>
public sealed record StageBadgesShown(SceneObject Badges);
