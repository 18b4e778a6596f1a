namespace Pimbel;

/// <summary>Runs the lobby scene.</summary>
// TODO(world): the lobby
public partial class WorldInitializer : Component
{
    public static WorldInitializer? instance;

    public Menu? menu;
}
