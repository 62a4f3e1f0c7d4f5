namespace Tavrin.Content;

/// <summary>
/// The boss's two rigs, played together: "boss/body" (the tide, the dome with its eyes,
/// the two clawed arms) and "boss/mouth" (the throat between the jaws, its glow and the
/// core of light that grows before a shot). The origin is the maw's base, the point the
/// game keeps seven units below Tavrin; the mouth rig stands 1.2 above it.
/// Both have every animation the boss plays: "idle01", "idle02", "attack_idle" (the 1.2 s
/// charge), "attack" (the shot), "damaged_middlestar" (the 1.733 s stagger), "die" (looped
/// while it sinks) on track 0, and "almostdied" on track 1, which only fades in the red
/// "rage" pictures and reddens the eyes and glow, so the body moves on underneath.
/// </summary>
internal sealed class BossRigs : IRigSet
{
    public const string BodyKey = "boss/body";
    public const string MouthKey = "boss/mouth";
    public const float MouthHeight = 1.2f;
    public const float HitSeconds = 1.733f;

    /// <summary>The animations of track 0, in the order the boss's states play them.</summary>
    private static readonly string[] BodyMoves = ["idle01", "idle02", "attack_idle", "attack", "damaged_middlestar", "die"];

    /// <summary>Parts of the body that only an animation fades in.</summary>
    private static readonly string[] HiddenParts = ["headRage", "clawRageL", "clawRageR", "hurt"];

    private static readonly Color Red = new(1f, 0.35f, 0.3f, 1f);
    private static readonly Color EyeRed = new(1f, 0.45f, 0.35f, 1f);

    public void Define(RigLibrary rigs)
    {
        DefineBody(rigs.Define(BodyKey));
        DefineMouth(rigs.Define(MouthKey));
    }

    private static void DefineBody(RigData rig)
    {
        rig.AddBone("root");
        rig.AddBone("tide", "root", new Vector2(0f, -0.3f));
        rig.AddBone("clawL", "root", new Vector2(-3.05f, -0.4f), 8f);
        rig.AddBone("clawR", "root", new Vector2(3.05f, -0.4f), -8f);
        rig.AddBone("body", "root", new Vector2(0f, -1.6f));
        rig.AddBone("eyes", "body", new Vector2(0f, 4.3f));

        rig.AddPart("tide", "tide", "boss/tide");
        Vector2 clawAt = new(0f, 1.5f);
        rig.AddPart("clawL", "clawL", "boss/claw", clawAt);
        rig.AddPart("clawRageL", "clawL", "boss/claw_rage", clawAt);
        rig.AddPart("clawR", "clawR", "boss/claw", clawAt, scale: new Vector2(-1f, 1f));
        rig.AddPart("clawRageR", "clawR", "boss/claw_rage", clawAt, scale: new Vector2(-1f, 1f));
        Vector2 headAt = new(0f, 2.6f);
        rig.AddPart("head", "body", "boss/head", headAt);
        rig.AddPart("headRage", "body", "boss/head_rage", headAt);
        rig.AddPart("hurt", "body", "boss/head_hurt", headAt).Additive = true;
        rig.AddPart("eyes", "eyes", "boss/eyes");

        rig.AddAnimation("idle01", 2.4f)
            .Scale("body", (0f, 1f, 1f), (1.2f, 1.02f, 1.035f), (2.4f, 1f, 1f))
            .Rotate("clawL", (0f, 0f), (1.2f, -6f), (2.4f, 0f))
            .Rotate("clawR", (0f, 0f), (1.2f, 6f), (2.4f, 0f))
            .Offset("tide", (0f, 0f, 0f), (1.2f, 0.15f, 0.04f), (2.4f, 0f, 0f))
            .Scale("eyes", (0f, 1f, 1f), (1.95f, 1f, 1f), (2.05f, 1f, 0.1f), (2.15f, 1f, 1f), (2.4f, 1f, 1f));
        rig.AddAnimation("idle02", 1f)
            .Scale("body", (0f, 1f, 1f), (0.5f, 1.03f, 1.05f), (1f, 1f, 1f))
            .Offset("body", (0f, 0f, 0f), (0.5f, 0f, 0.08f), (1f, 0f, 0f))
            .Rotate("clawL", (0f, -8f), (0.25f, -12f), (0.5f, -8f), (0.75f, -12f), (1f, -8f))
            .Rotate("clawR", (0f, 8f), (0.25f, 12f), (0.5f, 8f), (0.75f, 12f), (1f, 8f))
            .Offset("tide", (0f, 0f, 0f), (0.5f, -0.12f, 0.06f), (1f, 0f, 0f))
            .Scale("eyes", (0f, 1.1f, 1.1f), (0.5f, 1.15f, 1.2f), (1f, 1.1f, 1.1f));
        // The charge: the maw rears up, arms spread, eyes blaze.
        rig.AddAnimation("attack_idle", 1.2f)
            .Scale("body", (0f, 1f, 1f), (1.2f, 0.98f, 1.08f))
            .Offset("body", (0f, 0f, 0f), (1.2f, 0f, 0.2f))
            .Rotate("clawL", (0f, -8f), (1.2f, 18f))
            .Rotate("clawR", (0f, 8f), (1.2f, -18f))
            .Scale("eyes", (0f, 1.1f, 1.1f), (0.6f, 1.25f, 1.3f), (0.9f, 1.2f, 1.2f), (1.2f, 1.3f, 1.35f))
            .Offset("tide", (0f, 0f, 0f), (0.3f, 0.06f, 0f), (0.6f, -0.06f, 0f), (0.9f, 0.06f, 0f), (1.2f, 0f, 0f));
        // The shot: a lunge forward and a snap of the arms.
        rig.AddAnimation("attack", 1.1f)
            .Scale("body", (0f, 0.98f, 1.08f), (0.1f, 1.08f, 0.94f), (0.4f, 1.02f, 1.02f), (1.1f, 1f, 1f))
            .Offset("body", (0f, 0f, 0.2f), (0.1f, 0f, 0.38f), (0.5f, 0f, 0.05f), (1.1f, 0f, 0f))
            .Rotate("clawL", (0f, 18f), (0.12f, -20f), (0.6f, -4f), (1.1f, 0f))
            .Rotate("clawR", (0f, -18f), (0.12f, 20f), (0.6f, 4f), (1.1f, 0f))
            .Scale("eyes", (0f, 1.3f, 1.35f), (0.15f, 1f, 0.6f), (0.5f, 1.05f, 1.05f), (1.1f, 1f, 1f));
        // Struck by a star: it recoils, shakes and squints, washed in gold twice.
        rig.AddAnimation("damaged_middlestar", HitSeconds)
            .Offset("body", (0f, 0f, 0f), (0.12f, 0f, -0.5f), (0.9f, 0f, -0.35f), (1.5f, 0f, -0.05f), (HitSeconds, 0f, 0f))
            .Rotate("body", (0f, 0f), (0.1f, 3f), (0.2f, -3f), (0.3f, 2.5f), (0.4f, -2.5f), (0.5f, 1.5f), (0.6f, -1.5f), (0.7f, 0f))
            .Scale("eyes", (0f, 1f, 1f), (0.08f, 1.1f, 0.25f), (1.2f, 1.05f, 0.3f), (1.45f, 1f, 1f))
            .Rotate("clawL", (0f, 0f), (0.15f, 25f), (1f, 15f), (HitSeconds, 0f))
            .Rotate("clawR", (0f, 0f), (0.15f, -25f), (1f, -15f), (HitSeconds, 0f))
            .Alpha("hurt", (0f, 0f), (0.08f, 1f), (0.4f, 0.2f), (0.55f, 0.8f), (1f, 0f), (HitSeconds, 0f));
        // Light eats the shadow: a shudder, dimming eyes, drooping arms, a flickering glow.
        rig.AddAnimation("die", 0.8f)
            .Rotate("body", (0f, -1.5f), (0.1f, 1.5f), (0.2f, -1.5f), (0.3f, 1.5f), (0.4f, -1.5f), (0.5f, 1.5f), (0.6f, -1.5f), (0.7f, 1.5f), (0.8f, -1.5f))
            .Scale("body", (0f, 1.04f, 0.96f), (0.4f, 1.06f, 0.92f), (0.8f, 1.04f, 0.96f))
            .Rotate("clawL", (0f, 35f), (0.4f, 40f), (0.8f, 35f))
            .Rotate("clawR", (0f, -35f), (0.4f, -40f), (0.8f, -35f))
            .Alpha("eyes", (0f, 0.35f), (0.4f, 0.15f), (0.8f, 0.35f))
            .Alpha("hurt", (0f, 0.35f), (0.2f, 0.7f), (0.4f, 0.3f), (0.6f, 0.75f), (0.8f, 0.35f));
        rig.AddAnimation("almostdied", 0.8f)
            .Alpha("headRage", (0f, 0f), (0.8f, 1f))
            .Alpha("clawRageL", (0f, 0f), (0.8f, 1f))
            .Alpha("clawRageR", (0f, 0f), (0.8f, 1f))
            .Tint("tide", (0f, Color.white), (0.8f, Red))
            .Tint("eyes", (0f, Color.white), (0.8f, EyeRed));
        foreach (string part in HiddenParts)
        {
            HideUnlessKeyed(rig, part);
        }
    }

    private static void DefineMouth(RigData rig)
    {
        rig.AddBone("root");
        rig.AddBone("throat", "root");
        rig.AddBone("glow", "root");
        rig.AddBone("core", "root");
        rig.AddBone("jawTop", "root", new Vector2(0f, 0.3f));
        rig.AddBone("jawBottom", "root", new Vector2(0f, -0.3f));

        rig.AddPart("throat", "throat", "boss/mouth/throat");
        rig.AddPart("glow", "glow", "boss/mouth/glow", tint: new Color(1f, 1f, 1f, 0.5f)).Additive = true;
        rig.AddPart("core", "core", "boss/mouth/core").Additive = true;
        rig.AddPart("jawBottom", "jawBottom", "boss/mouth/jaw_bottom", new Vector2(0f, -0.05f));
        rig.AddPart("jawTop", "jawTop", "boss/mouth/jaw_top", new Vector2(0f, 0.05f));

        rig.AddAnimation("idle01", 2.4f)
            .Scale("throat", (0f, 1f, 0.35f), (1.2f, 1f, 0.45f), (2.4f, 1f, 0.35f))
            .Offset("jawTop", (0f, 0f, 0f), (1.2f, 0f, 0.06f), (2.4f, 0f, 0f))
            .Offset("jawBottom", (0f, 0f, 0f), (1.2f, 0f, -0.06f), (2.4f, 0f, 0f))
            .Alpha("glow", (0f, 0.6f), (1.2f, 0.9f), (2.4f, 0.6f));
        rig.AddAnimation("idle02", 1f)
            .Scale("throat", (0f, 1f, 0.5f), (0.5f, 1.02f, 0.62f), (1f, 1f, 0.5f))
            .Offset("jawTop", (0f, 0f, 0.1f), (0.5f, 0f, 0.18f), (1f, 0f, 0.1f))
            .Offset("jawBottom", (0f, 0f, -0.1f), (0.5f, 0f, -0.16f), (1f, 0f, -0.1f))
            .Alpha("glow", (0f, 1f), (0.5f, 1.4f), (1f, 1f));
        // The jaws part wide while a core of light gathers in the throat.
        rig.AddAnimation("attack_idle", 1.2f)
            .Scale("throat", (0f, 1f, 0.55f), (0.6f, 1.05f, 1f), (1.2f, 1.08f, 1.15f))
            .Offset("jawTop", (0f, 0f, 0.12f), (0.6f, 0f, 0.5f), (1.2f, 0f, 0.62f))
            .Offset("jawBottom", (0f, 0f, -0.12f), (0.6f, 0f, -0.45f), (1.2f, 0f, -0.55f))
            .Scale("glow", (0f, 1f, 1f), (1.2f, 1.35f, 1.45f))
            .Alpha("glow", (0f, 1f), (1.2f, 2f))
            .Scale("core", (0f, 0f, 0f), (0.4f, 0.5f, 0.5f), (0.6f, 0.4f, 0.4f), (0.9f, 0.85f, 0.85f), (1.05f, 0.75f, 0.75f), (1.2f, 1f, 1f));
        // The shot: the core bursts out, the jaws snap shut after it.
        rig.AddAnimation("attack", 1.1f)
            .Scale("throat", (0f, 1.08f, 1.15f), (0.1f, 1.12f, 1.3f), (0.6f, 1f, 0.45f), (1.1f, 1f, 0.4f))
            .Offset("jawTop", (0f, 0f, 0.62f), (0.1f, 0f, 0.75f), (0.55f, 0f, 0.02f), (1.1f, 0f, 0f))
            .Offset("jawBottom", (0f, 0f, -0.55f), (0.1f, 0f, -0.68f), (0.55f, 0f, -0.02f), (1.1f, 0f, 0f))
            .Scale("core", (0f, 1f, 1f), (0.08f, 1.5f, 1.5f), (0.2f, 0f, 0f))
            .Scale("glow", (0f, 1.35f, 1.45f), (0.1f, 1.6f, 1.7f), (0.7f, 1f, 1f))
            .Alpha("glow", (0f, 2f), (0.1f, 2f), (1.1f, 0.8f));
        rig.AddAnimation("damaged_middlestar", HitSeconds)
            .Scale("throat", (0f, 1f, 0.2f), (1.2f, 1f, 0.25f), (HitSeconds, 1f, 0.35f))
            .Offset("jawTop", (0f, 0f, -0.06f), (0.1f, 0.05f, -0.08f), (0.2f, -0.05f, -0.08f), (0.3f, 0f, -0.06f), (HitSeconds, 0f, 0f))
            .Offset("jawBottom", (0f, 0f, 0.06f), (HitSeconds, 0f, 0f))
            .Alpha("glow", (0f, 0.2f), (1.2f, 0.3f), (HitSeconds, 0.6f));
        // A silent scream while it sinks.
        rig.AddAnimation("die", 0.8f)
            .Scale("throat", (0f, 1.1f, 1.2f), (0.2f, 1.14f, 1.1f), (0.4f, 1.1f, 1.25f), (0.6f, 1.14f, 1.1f), (0.8f, 1.1f, 1.2f))
            .Offset("jawTop", (0f, 0f, 0.7f), (0.4f, 0f, 0.76f), (0.8f, 0f, 0.7f))
            .Offset("jawBottom", (0f, 0f, -0.62f), (0.4f, 0f, -0.68f), (0.8f, 0f, -0.62f))
            .Alpha("glow", (0f, 0.4f), (0.1f, 1.2f), (0.3f, 0.3f), (0.5f, 1f), (0.8f, 0.4f));
        rig.AddAnimation("almostdied", 0.8f)
            .Tint("glow", (0f, Color.white), (0.8f, Red))
            .Tint("throat", (0f, Color.white), (0.8f, Red));
        // The core of light shows only while it charges and fires.
        foreach (string name in BodyMoves)
        {
            AnimationData move = rig.FindAnimation(name)!;
            if (!Keys(move, rig.FindBone("core")!.Index, TimelineProperty.Scale))
            {
                move.Scale("core", (0f, 0f, 0f));
            }
        }
    }

    /// <summary>
    /// A part that shows only where an animation fades it in (the red of the end, the gold
    /// of a stagger): every move of track 0 that does not key it holds it clear, so a higher
    /// track can still fade it in.
    /// </summary>
    private static void HideUnlessKeyed(RigData rig, string part)
    {
        int index = rig.FindPart(part)!.Index;
        foreach (string name in BodyMoves)
        {
            AnimationData move = rig.FindAnimation(name)!;
            if (!Keys(move, index, TimelineProperty.Alpha))
            {
                move.Alpha(part, (0f, 0f));
            }
        }
    }

    private static bool Keys(AnimationData move, int target, TimelineProperty property)
    {
        foreach (Timeline line in move.Timelines)
        {
            if (line.Target == target && line.Property == property)
            {
                return true;
            }
        }
        return false;
    }
}
