namespace Pimbel;

/// <summary>The menu icon of the dice board.</summary>
// TODO(modes): its template, and the screen that it opens
public sealed class DiceGameWorldIcon : WorldIcon
{
    public new const ASSET_BUNDLES b1 = ASSET_BUNDLES._3_3;
    public new const string templateName = nameof(DiceGameWorldIcon);
}
