namespace Tavrin.Game;

/// <summary>What the player's crystal flight reads of the crystal it stands in.</summary>
public interface ICrystalBeam
{
    /// <summary>The beam's direction: 0 up, 1 right, 2 left.</summary>
    int m_RotCount { get; }

    /// <summary>The crystal fires its beam.</summary>
    bool m_IsFire { get; set; }

    /// <summary>The beam object, switched off when a flight ends.</summary>
    GameObject? m_Laser { get; }
}
