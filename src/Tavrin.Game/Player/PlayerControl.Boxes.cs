namespace Tavrin.Game;

public sealed partial class PlayerControl
{
    public const float CreateIdleDelay = 0.6f;
    public const float RefusalDirectionDelay = 1.1f;

    /// <summary>A box in the cell ahead; refused against unbreakable stone or another box.</summary>
    public void CreateInFront()
    {
        if (m_DirectionRaycastHit2D.collider is not { } hit)
        {
            return;
        }
        if (hit.gameObject.CompareTag(WorldTags.BaseTile) || hit.gameObject.layer == GameLayers.LightTile)
        {
            CreateXLightBox();
        }
        else
        {
            CreateLightBox(1);
        }
    }

    /// <summary>A blue box in the player's own cell, unless the player already stands in the box it last touched.</summary>
    public bool CanCreateHere() =>
        m_NoneTarget != null && (LightBoxTarget == null || !GridPlace.IsSame(LightBoxTarget.transform.position, transform.position));

    /// <summary>1: a box in the cell ahead; 2: a blue box in the player's own cell.</summary>
    public void CreateLightBox(int tapCount)
    {
        if (tapCount == 1)
        {
            if (m_DirectionRaycastHit2D.collider is { } hit && m_LightBox.TouchTapBoxCreate(hit.transform.position, false))
            {
                PlaySound(TavrinSounds.Create);
                SetAnimation(0, ANIMATION_STATE.CREATE, false, CreatTimeScale);
                AddAnimation(0, ANIMATION_STATE.IDLE, true, IdleTimeScale, CreateIdleDelay);
            }
            if (IsIdle)
            {
                SetAnimation(1, DirectionSlot(), false, DirTimeScale);
            }
        }
        else if (tapCount == 2)
        {
            if (m_NoneTarget != null && m_LightBox.TouchTapBoxCreate(m_NoneTarget.transform.position, true))
            {
                PlaySound(TavrinSounds.Create);
                SetAnimation(0, ANIMATION_STATE.IDLE, true, IdleTimeScale);
                SetAnimation(1, ANIMATION_STATE.CREATE, false, CreatTimeScale);
            }
            if (IsIdle)
            {
                AddAnimation(1, DirectionSlot(), false, DirTimeScale, CreateIdleDelay);
            }
        }
    }

    /// <summary>The refusal: a shake of the head and a muted tick, no box and no cost.</summary>
    public void CreateXLightBox()
    {
        PlaySound(TavrinSounds.Refuse);
        SetAnimation(0, ANIMATION_STATE.IDLE, true, IdleTimeScale);
        SetAnimation(1, ANIMATION_STATE.CREATEX, false, CreatXTimeScale);
        if (IsIdle)
        {
            AddAnimation(1, DirectionSlot(), false, DirTimeScale, RefusalDirectionDelay);
        }
    }
}
