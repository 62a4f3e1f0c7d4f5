namespace Tavrin.Game;

public sealed partial class PlayerControl
{
    private ICrystalBeam? Crystal => m_CrystalTarget != null ? m_CrystalTarget.GetComponent<ICrystalBeam>() : null;

    /// <summary>Rides a firing crystal's beam until something solid stops the flight.</summary>
    private void CrystalFlight()
    {
        ICrystalBeam? crystal = Crystal;
        if (IsIdle && !m_IsFallAway && crystal is { m_IsFire: true })
        {
            m_IsFly = true;
            m_State = FlightState(crystal.m_RotCount);
            m_IsChangeAni = true;
        }
        if (!m_IsFly || crystal == null)
        {
            return;
        }
        // A crystal turned under way turns the flight, its probe and its look with it.
        if (m_State != FlightState(crystal.m_RotCount))
        {
            m_State = FlightState(crystal.m_RotCount);
            m_IsChangeAni = true;
        }
        m_MoveSpeed = 0f;
        float step = FlySpeed * Time.deltaTime;
        switch (crystal.m_RotCount)
        {
            case 0:
                if (!m_UpRaycastHit2D)
                {
                    transform.Translate(0f, step);
                    m_IsEndCol = true;
                }
                else
                {
                    FlightEnd(crystal);
                    m_State = m_Direction == Left ? PLAYER_STATE.LEFT_IDLE : m_Direction == Right ? PLAYER_STATE.RIGHT_IDLE : PLAYER_STATE.UP_IDLE;
                    m_IsChangeAni = true;
                    m_IsFly = false;
                }
                break;
            case 1:
            case 2:
                bool left = crystal.m_RotCount == 2;
                SetDirectionFlags(left, !left);
                m_Direction = left ? Left : Right;
                if (m_DirectionRaycastHit2D.collider is not { } ahead)
                {
                    // Nothing ahead: no progress, but back onto the row last entered, where
                    // the probe finds the next cell (a flight turned between rows would hang).
                    if (m_NoneTarget != null)
                    {
                        transform.position = m_NoneTarget.transform.position;
                    }
                    break;
                }
                if (ahead.gameObject.layer != GameLayers.FloorOrTile)
                {
                    transform.Translate(left ? -step : step, 0f);
                    m_IsEndCol = true;
                }
                else
                {
                    if (m_NoneTarget != null)
                    {
                        transform.position = m_NoneTarget.transform.position;
                    }
                    FlightEnd(crystal);
                    m_State = left ? PLAYER_STATE.LEFT_IDLE : PLAYER_STATE.RIGHT_IDLE;
                    m_IsChangeAni = true;
                    m_IsFly = false;
                }
                break;
        }
    }

    private static PLAYER_STATE FlightState(int rotCount) => rotCount switch
    {
        1 => PLAYER_STATE.RIGHT_CRTSTAL,
        2 => PLAYER_STATE.LEFT_CRYSTAL,
        _ => PLAYER_STATE.UP_CRYSATL,
    };

    // The beam goes out and a blue box is left where the flight stopped.
    private void FlightEnd(ICrystalBeam crystal)
    {
        m_IsEndCol = false;
        PlaySound(TavrinSounds.Create);
        if (m_NoneTarget != null)
        {
            m_LightBox.TouchTapBoxCreate(m_NoneTarget.transform.position, true);
        }
        crystal.m_Laser?.SetActive(false);
        crystal.m_IsFire = false;
    }
}
