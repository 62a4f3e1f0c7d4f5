namespace Tavrin.Game;

public sealed partial class PlayerControl
{
    /// <summary>The colour of a dead Tavrin: a star gone out.</summary>
    public static readonly Color DeadColor = new(0.4f, 0.4f, 0.48f, 1f);
    public const float DeadLightFactor = 0.25f;

    private float lightBeforeDeath = -1f;
    private readonly string?[] faceBeforeDeath = new string?[TavrinAnimations.DeadFace.Length];
    private bool showsDeadFace;

    // Both deaths open the death screen: after an empty budget nothing else would end the
    // stage, and the frozen player would wait for ever.
    private void Die()
    {
        PlaySound(TavrinSounds.Die);
        value.IsUserDie = true;
        value.InGameFadeInStart = true;
        InGameResultCanvas?.SetActive(true);
        InGameResultCanvasInCountNumber?.SetActive(true);
        ShowDead();
    }

    // The figure stops in a slumped pose with a dead face, darkens and its light dims, so
    // the death reads at once, also behind the death screen.
    private void ShowDead()
    {
        SetSkeletonColor(DeadColor);
        if (skeletonAnimation != null)
        {
            skeletonAnimation.timeScale = 0f;
            skeletonAnimation.state.SetAnimation(TavrinAnimations.DeadTrack, TavrinAnimations.Dead, false);
            ShowDeadFace(skeletonAnimation.skeleton);
        }
        if (m_Light != null && lightBeforeDeath < 0f)
        {
            // From the rest, not the light of the moment: a death in a swell must not bring the swell back with a revival.
            lightBeforeDeath = PlayerTemplates.LightIntensity;
            m_Light.intensity = lightBeforeDeath * DeadLightFactor;
        }
    }

    /// <summary>Revival in place: the figure moves and shines again before its blinking starts.</summary>
    private void ShowAlive()
    {
        SetSkeletonColor(Color.white);
        if (skeletonAnimation != null)
        {
            skeletonAnimation.timeScale = 1f;
            skeletonAnimation.state.ClearTrack(TavrinAnimations.DeadTrack);
            ShowLiveFace(skeletonAnimation.skeleton);
        }
        if (m_Light != null && lightBeforeDeath >= 0f)
        {
            m_Light.intensity = lightBeforeDeath;
        }
        lightBeforeDeath = -1f;
    }

    private void ShowDeadFace(Skeleton skeleton)
    {
        if (showsDeadFace)
        {
            return;
        }
        for (int i = 0; i < faceBeforeDeath.Length; i++)
        {
            (string part, string? picture) = TavrinAnimations.DeadFace[i];
            faceBeforeDeath[i] = skeleton.FindPart(part)?.Picture;
            skeleton.SetAttachment(part, picture);
        }
        showsDeadFace = true;
    }

    private void ShowLiveFace(Skeleton skeleton)
    {
        if (!showsDeadFace)
        {
            return;
        }
        for (int i = 0; i < faceBeforeDeath.Length; i++)
        {
            skeleton.SetAttachment(TavrinAnimations.DeadFace[i].Part, faceBeforeDeath[i]);
        }
        showsDeadFace = false;
    }
}
