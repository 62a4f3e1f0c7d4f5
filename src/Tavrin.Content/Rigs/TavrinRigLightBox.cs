namespace Tavrin.Content;

/// <summary>
/// The light box rig "box/lightbox": a cube (with its blue twin), a bright core and a
/// glow. Appearing pops it from nothing, shining pulses the core, fading shrinks and dims
/// it. The blue animations show the blue cube; the skins tint the gold one.
/// </summary>
internal sealed class TavrinRigLightBox : IRigSet
{
    public const string Key = "box/lightbox";

    public void Define(RigLibrary rigs)
    {
        RigData rig = rigs.Define(Key);
        rig.AddBone("root");
        rig.AddBone("cube", "root");
        rig.AddBone("core", "cube");
        rig.AddPart("glow", "root", "box/glow").Additive = true;
        rig.AddPart("cube", "cube", "box/cube");
        rig.AddPart("cubeBlue", "cube", "box/cube_blue");
        rig.AddPart("core", "core", "box/core").Additive = true;

        Skin(rig, "C00-12", Color.white);
        Skin(rig, "C13", new Color(0.82f, 0.88f, 1f, 1f));
        Skin(rig, "C14", new Color(1f, 0.42f, 0.45f, 1f));
        Skin(rig, "C15", new Color(1f, 0.66f, 0.86f, 1f));

        foreach (bool blue in (ReadOnlySpan<bool>)[false, true])
        {
            string suffix = blue ? "_blue" : "";
            Colour(rig.AddAnimation("lightbox1" + suffix, 0.667f), blue, 1f)
                .Scale("cube", (0f, 0f, 0f), (0.22f, 1.1f, 1.1f), (0.4f, 1f, 1f))
                .Alpha("core", (0f, 0f), (0.3f, 1f))
                .Alpha("glow", (0f, 0f), (0.4f, 0.9f));
            Colour(rig.AddAnimation("lightbox2" + suffix, 1.2f), blue, 1f)
                .Scale("core", (0f, 0.9f, 0.9f), (0.6f, 1.08f, 1.08f), (1.2f, 0.9f, 0.9f))
                .Alpha("glow", (0f, 0.75f), (0.6f, 1f), (1.2f, 0.75f));
            Colour(rig.AddAnimation("lightbox3" + suffix, 0.667f), blue, 0f)
                .Scale("cube", (0f, 1f, 1f), (0.667f, 0.35f, 0.35f))
                .Alpha("core", (0f, 1f), (0.5f, 0f))
                .Alpha("glow", (0f, 0.9f), (0.667f, 0f));
        }
    }

    private static void Skin(RigData rig, string name, Color tint)
    {
        SkinData skin = rig.AddSkin(name);
        skin.Tint("cube", tint);
        skin.Tint("glow", Color.Lerp(tint, Color.white, 0.3f));
    }

    // Shows the one cube and hides the other; a fade (to 0) dims the shown one as it goes.
    private static AnimationData Colour(AnimationData animation, bool blue, float end)
    {
        string shown = blue ? "cubeBlue" : "cube";
        string hidden = blue ? "cube" : "cubeBlue";
        animation.Alpha(hidden, (0f, 0f));
        if (blue)
        {
            animation.Tint("glow", (0f, Colors.ToEngine(Palette.Cyan)));
        }
        return end < 1f ? animation.Alpha(shown, (0f, 1f), (0.667f, end)) : animation.Alpha(shown, (0f, 1f));
    }
}
