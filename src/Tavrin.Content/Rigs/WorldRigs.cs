/*
 * Defines six separate rigs, each built by its own method from bones, then parts, then animations.
 * Rotate, Scale and Offset name bones, while Alpha and Tint name parts, which matters where the
 * two differ, as with the gate's curtain. Several animations form chains in which one starts at
 * the values where another ends, so an end value and the start that follows it must be changed
 * together. The pipe and the drop are linked in a similar way, by shared animation names and
 * lengths.
 */
namespace Tavrin.Content;

/// <summary>
/// The world's animated figures: the waterfall pipe and its drop ("pipe_drop1" the drop
/// comes, "pipe_drop2" it swells, "pipe_drop3" the pipe lets it go, "water_drop" it falls),
/// the big star ("idle", "filling", "filled2", "filled3"), the black hole ("idle",
/// "attack01" it charges, "attack02" it lets go) and the two gates ("open").
/// </summary>
internal sealed class WorldRigs : IRigSet
{
    public void Define(RigLibrary rigs)
    {
        Pipe(rigs.Define("world/pipe"));
        Drop(rigs.Define("world/water_drop"));
        BigStar(rigs.Define("world/big_star"));
        BlackHole(rigs.Define("world/black_hole"));
        Gate(rigs.Define("world/gate"));
        EndingGate(rigs.Define("world/ending_gate"));
    }

    private static void Pipe(RigData rig)
    {
        rig.AddBone("root");
        rig.AddBone("body", "root");
        // A child of the body, so the mouth follows the body's shaking and adds its own scaling.
        rig.AddBone("mouth", "body", new Vector2(0f, -0.5f));
        rig.AddPart("body", "body", "tile/pipe");
        rig.AddPart("mouth", "mouth", "tile/pipe_mouth");
        // The body's shake is over by 0.3, while the mouth goes on working until 0.667.
        rig.AddAnimation("pipe_drop1", 0.667f)
            .Scale("mouth", (0f, 1f, 1f), (0.2f, 1.12f, 0.9f), (0.45f, 0.95f, 1.08f), (0.667f, 1f, 1f))
            .Offset("body", (0f, 0f, 0f), (0.1f, 0.02f, 0f), (0.2f, -0.02f, 0f), (0.3f, 0f, 0f));
        rig.AddAnimation("pipe_drop2", 1.2f)
            .Scale("mouth", (0f, 1f, 1f), (0.6f, 1.05f, 1.05f), (1.2f, 1f, 1f));
        // The mouth is widest and flattest at 0.1, just as the body is highest; both then rebound
        // past rest before settling.
        rig.AddAnimation("pipe_drop3", 0.5f)
            .Scale("mouth", (0f, 1f, 1f), (0.1f, 1.2f, 0.75f), (0.25f, 0.9f, 1.15f), (0.5f, 1f, 1f))
            .Offset("body", (0f, 0f, 0f), (0.1f, 0f, 0.03f), (0.25f, 0f, -0.02f), (0.5f, 0f, 0f));
    }

    /// <summary>The drop hangs small at the mouth, swells, and stretches as it falls.</summary>
    private static void Drop(RigData rig)
    {
        rig.AddBone("root");
        rig.AddBone("drop", "root", scale: new Vector2(0.6f, 0.6f));
        rig.AddPart("drop", "drop", "tile/water_drop");
        // Lasts 0.667 like the pipe's animation of the same name, so the two stay in step when
        // started together; "pipe_drop2" likewise lasts 1.2 on both. The drop grows while sinking
        // 0.18 to its place and ends at the scale where "pipe_drop2" begins.
        rig.AddAnimation("pipe_drop1", 0.667f)
            .Scale("drop", (0f, 0.3f, 0.3f), (0.667f, 1f, 1f))
            .Offset("drop", (0f, 0f, 0.18f), (0.667f, 0f, 0f));
        rig.AddAnimation("pipe_drop2", 1.2f)
            .Scale("drop", (0f, 1f, 1f), (0.6f, 1.1f, 1.2f), (1.2f, 1f, 1f));
        // Only the stretch is keyed; the downward travel is not part of this animation.
        rig.AddAnimation("water_drop", 0.4f)
            .Scale("drop", (0f, 1.3f, 1.75f), (0.2f, 1.25f, 1.9f), (0.4f, 1.3f, 1.75f));
    }

    /// <summary>
    /// The alpha of the fill carries the progress from one animation to the next: 0 in "idle", 0.25
    /// at the end of "filling", 0.25 to 0.45 in "filled2" and 0.45 to 0.8 in "filled3". If an end
    /// and the next start differ, the brightness jumps.
    /// </summary>
    private static void BigStar(RigData rig)
    {
        rig.AddBone("root");
        rig.AddBone("body", "root");
        rig.AddBone("fill", "body");
        rig.AddPart("body", "body", "tile/big_star");
        rig.AddPart("fill", "fill", "tile/big_star_fill").Additive = true;
        rig.AddAnimation("idle", 2f)
            .Alpha("fill", (0f, 0f))
            .Scale("body", (0f, 1f, 1f), (1f, 1.03f, 1.03f), (2f, 1f, 1f));
        // The fill flashes to full at 0.15, together with the body's largest swell, then drops
        // back to 0.25.
        rig.AddAnimation("filling", 1f)
            .Scale("body", (0f, 1f, 1f), (0.15f, 1.18f, 1.18f), (0.4f, 0.95f, 0.95f), (0.7f, 1.05f, 1.05f), (1f, 1f, 1f))
            .Alpha("fill", (0f, 0f), (0.15f, 1f), (1f, 0.25f));
        rig.AddAnimation("filled2", 1f)
            .Alpha("fill", (0f, 0.25f), (1f, 0.45f));
        rig.AddAnimation("filled3", 1f)
            .Alpha("fill", (0f, 0.45f), (1f, 0.8f))
            .Scale("body", (0f, 1f, 1f), (0.5f, 1.05f, 1.05f), (1f, 1.02f, 1.02f));
    }

    /// <summary>The ring turns, the sparks curl in; charging, all of it speeds up and the core swells.</summary>
    private static void BlackHole(RigData rig)
    {
        rig.AddBone("root");
        // The four bones are siblings, so each layer can turn or scale without carrying the others
        // along.
        rig.AddBone("glow", "root");
        rig.AddBone("ring", "root");
        rig.AddBone("sparks", "root");
        rig.AddBone("core", "root");
        rig.AddPart("glow", "glow", "tile/black_hole_glow").Additive = true;
        rig.AddPart("ring", "ring", "tile/black_hole_ring");
        rig.AddPart("sparks", "sparks", "tile/black_hole_sparks").Additive = true;
        rig.AddPart("core", "core", "tile/black_hole_core");
        // The ring makes a full turn in 3 s and so ends as it began. The sparks make half a turn,
        // which a repeat hides only if their picture looks the same after 180 degrees.
        rig.AddAnimation("idle", 3f)
            .Rotate("ring", (0f, 0f), (3f, -360f))
            .Rotate("sparks", (0f, 0f), (3f, -180f))
            .Scale("core", (0f, 1f, 1f), (1.5f, 1.06f, 1.06f), (3f, 1f, 1f))
            .Alpha("glow", (0f, 0.7f), (1.5f, 1f), (3f, 0.7f));
        // Shared by both attacks, so the ring's tint at the end of "attack01" is the one
        // "attack02" starts from.
        Color charged = new(1f, 0.6f, 0.8f, 1f);
        // The ring turns at 450 degrees a second against 120 in "idle", the sparks at 225 against
        // 60: both 3.75 times as fast.
        rig.AddAnimation("attack01", 1.6f)
            .Rotate("ring", (0f, 0f), (1.6f, -720f))
            .Rotate("sparks", (0f, 0f), (1.6f, -360f))
            .Scale("core", (0f, 1f, 1f), (1.6f, 1.35f, 1.35f))
            .Scale("glow", (0f, 1f, 1f), (1.6f, 1.25f, 1.25f))
            .Tint("ring", (0f, Color.white), (1.6f, charged));
        // Starts from the charged state, core at 1.35 and glow at 1.25, and brings both back to 1.
        // The core collapses to 0.8 just as the glow bursts to 1.5.
        rig.AddAnimation("attack02", 0.6f)
            .Rotate("ring", (0f, 0f), (0.6f, -120f))
            .Scale("core", (0f, 1.35f, 1.35f), (0.15f, 0.8f, 0.8f), (0.6f, 1f, 1f))
            .Scale("glow", (0f, 1.25f, 1.25f), (0.15f, 1.5f, 1.5f), (0.6f, 1f, 1f))
            .Tint("ring", (0f, charged), (0.6f, Color.white));
    }

    /// <summary>The arch stands on its cell; opening, it grows out of the ground and the light fills it.</summary>
    private static void Gate(RigData rig)
    {
        rig.AddBone("root", null, new Vector2(0f, 0.24f));
        // The bone sits at the arch's foot, 0.24 - 0.88 = -0.64, and the parts are moved back up
        // by 0.88. Scaling therefore works from the ground upwards; with the bone at the centre,
        // the arch would grow both ways.
        rig.AddBone("arch", "root", new Vector2(0f, -0.88f));
        // On root rather than on the arch, so the arch's squash does not distort the star.
        rig.AddBone("star", "root", new Vector2(0f, 0.76f));
        rig.AddPart("curtain", "arch", "gate/curtain", new Vector2(0f, 0.88f));
        rig.AddPart("arch", "arch", "gate/arch", new Vector2(0f, 0.88f));
        rig.AddPart("star", "star", "gate/star");
        // The curtain's second zero key keeps it hidden until 0.5, when the arch is already up;
        // without it the light would start to show at once.
        rig.AddAnimation("open", 1f)
            .Scale("arch", (0f, 0.3f, 0.05f), (0.45f, 1.08f, 1.08f), (0.7f, 1f, 1f))
            .Alpha("curtain", (0f, 0f), (0.5f, 0f), (1f, 1f))
            .Scale("star", (0f, 0f, 0f), (0.6f, 1.3f, 1.3f), (1f, 1f, 1f))
            .Rotate("star", (0f, -180f), (1f, 0f));
    }

    private static void EndingGate(RigData rig)
    {
        rig.AddBone("root");
        rig.AddBone("core", "root");
        rig.AddBone("ring", "root");
        rig.AddPart("core", "core", "gate/ending_core").Additive = true;
        rig.AddPart("ring", "ring", "gate/ending_ring");
        // The ring leads and the light follows: the core stays invisible until 0.6, though its
        // scale grows from the start, so it is already larger than 0.3 when it begins to show.
        rig.AddAnimation("open", 1.5f)
            .Scale("ring", (0f, 0f, 0f), (0.8f, 1.1f, 1.1f), (1.2f, 1f, 1f))
            .Rotate("ring", (0f, -90f), (1.5f, 0f))
            .Alpha("core", (0f, 0f), (0.6f, 0f), (1.5f, 1f))
            .Scale("core", (0f, 0.3f, 0.3f), (1.5f, 1f, 1f));
    }
}
