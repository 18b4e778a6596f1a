namespace Pimbel.World;

/// <summary>Flips its object's sprite through "char_01" to "char_08", for ever.</summary>
public sealed class BearMove : Component
{
    private const int Pages = 8;
    private const float PageSeconds = 0.05f;

    private Sprite? m_uiSprite;
    private int m_iFrame;
    private float m_fCurTime;

    protected override void OnStarted() => m_uiSprite = FindComponent<Sprite>();

    protected override void OnUpdate()
    {
        m_fCurTime += GameTime.Delta;
        if (m_uiSprite == null || m_fCurTime <= PageSeconds)
            return;

        m_fCurTime = 0;
        m_iFrame = (m_iFrame + 1) % Pages;
        m_uiSprite.SpriteName = $"char_{m_iFrame + 1:00}";
    }
}

/// <summary>Marks the root of a world's decorations.</summary>
public sealed class WorldmapObject : Component;

/// <summary>Marks the figures among a world's decorations.</summary>
public sealed class WorldmapObjectModels : Component;
