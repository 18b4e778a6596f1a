namespace Pimbel;

// Components that a template may carry to mark a place or a role. They do nothing in the running game.

public sealed class Waypoint : Component
{
    public eWAYPOINTTYPE m_eType;

    public enum eWAYPOINTTYPE
    {
        WAYPOINT,
        TARGET,
        POSITION,
    }
}

public sealed class SplineDraw : Component;

public sealed class DisplayDevVersion : SceneSingleton<DisplayDevVersion>;

public sealed class LabelTextExchanger : SceneSingleton<LabelTextExchanger>;
