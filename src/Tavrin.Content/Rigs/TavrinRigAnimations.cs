/*
 * Adds the player's animations to the rig that TavrinRig.Define has already given its bones and
 * parts, whose names the strings here must match. A key is a time in seconds followed by an angle,
 * an x and y offset, an x and y scale or an alpha; a track with a single key holds a pose. Define
 * writes the one-off moves itself and leaves the families to Facing, Walk, Push, Fall and Fly,
 * whose arguments set direction and strength, so a change in a helper reaches all its variants.
 */
namespace Tavrin.Content;

/// <summary>
/// Tavrin's animations. Track 0 carries the body's breathing (idle), the jump, landing
/// and making a box; track 1 the facing, walking, pushing, falling and flying, which key
/// the face and limbs. Left-hand versions mirror the right-hand ones.
/// </summary>
internal static class TavrinRigAnimations
{
    // Far enough that the facing reads at phone size: a swipe away from it only turns.
    private const float Face = 0.11f;

    public static void Define(RigData rig)
    {
        // The eyes are keyed open again at 1.35 so that the blink stays short: shut to 0.12 at
        // 1.42, open at 1.5. Without that key they would droop slowly from the start. The first
        // and last keys agree, so a repeat shows no jump.
        rig.AddAnimation("idle", 1.6f)
            .Offset("body", (0f, 0f, 0f), (0.8f, 0f, 0.025f), (1.6f, 0f, 0f))
            .Rotate("armR", (0f, 0f), (0.8f, 7f), (1.6f, 0f))
            .Rotate("armL", (0f, 0f), (0.8f, -7f), (1.6f, 0f))
            .Scale("halo", (0f, 1f, 1f), (0.8f, 1.08f, 1.08f), (1.6f, 1f, 1f))
            .Scale("eyes", (0f, 1f, 1f), (1.35f, 1f, 1f), (1.42f, 1f, 0.12f), (1.5f, 1f, 1f));
        // Slower than "idle", with a halo that stays larger throughout: 1.1 to 1.25 against 1 to
        // 1.08. Arms and eyes are not keyed here.
        rig.AddAnimation("inlight_idle", 2.2f)
            .Offset("body", (0f, 0f, 0f), (1.1f, 0f, 0.04f), (2.2f, 0f, 0f))
            .Scale("halo", (0f, 1.1f, 1.1f), (1.1f, 1.25f, 1.25f), (2.2f, 1.1f, 1.1f));

        // The eyes bone is a child of the face, so its quarter share adds to the face's offset:
        // 0.11 + 0.0275 puts the eyes 0.1375 to the side. The last key is the turned pose, with no
        // way back to the centre in the animation.
        Facing(rig, "direction_R", Face, 0f);
        Facing(rig, "direction_L", -Face, 0f);
        Facing(rig, "direction_UP", 0f, 0.09f);

        // Only the hop differs between the plain and the light walk. The arm swing does not take
        // the sign, and the feet keep their timing, so walk_L is the mirror image of walk_R half a
        // cycle, 0.4 s, out of step. Both arms turn by the same angle, which on mirrored limbs
        // raises one while the other drops.
        Walk(rig, "walk_R", 1f, 0.03f);
        Walk(rig, "walk_L", -1f, 0.03f);
        Walk(rig, "walklight_R", 1f, 0.07f);
        Walk(rig, "walklight_L", -1f, 0.07f);
        Push(rig, "push_R", 1f);
        Push(rig, "push_L", -1f);

        // Opens already squashed, at 1.15 by 0.85, and is at full stretch by 0.12, so the take-off
        // shows at once. All tracks are back at rest by 0.4, before the animation ends.
        rig.AddAnimation("jump", 0.5f)
            .Scale("body", (0f, 1.15f, 0.85f), (0.12f, 0.9f, 1.14f), (0.35f, 1f, 1f))
            .Rotate("footR", (0f, 0f), (0.12f, 24f), (0.4f, 0f))
            .Rotate("footL", (0f, 0f), (0.12f, -24f), (0.4f, 0f))
            .Rotate("armR", (0f, 0f), (0.12f, 28f), (0.4f, 0f))
            .Rotate("armL", (0f, 0f), (0.12f, -28f), (0.4f, 0f));
        // The three falls share limbs and eyes and differ only in where the face is held.
        Fall(rig, "fall", 0f, 0.05f);
        Fall(rig, "fall_R", 0.06f, 0.02f);
        Fall(rig, "fall_L", -0.06f, 0.02f);
        // The first key is the hardest squash, with the body lowered by 0.06 and the eyes nearly
        // shut, so the impact shows on the first frame; a slight overshoot at 0.18 leads back to
        // rest.
        rig.AddAnimation("fall_landing", 0.4f)
            .Scale("body", (0f, 1.25f, 0.75f), (0.18f, 0.95f, 1.06f), (0.4f, 1f, 1f))
            .Offset("body", (0f, 0f, -0.06f), (0.18f, 0f, 0.01f), (0.4f, 0f, 0f))
            .Scale("eyes", (0f, 1f, 0.3f), (0.2f, 1f, 1f));

        // Everything peaks together at 0.2 and takes twice as long to settle.
        rig.AddAnimation("create", 0.6f)
            .Rotate("armR", (0f, 0f), (0.2f, 38f), (0.6f, 0f))
            .Rotate("armL", (0f, 0f), (0.2f, -38f), (0.6f, 0f))
            .Scale("body", (0f, 1f, 1f), (0.2f, 1.08f, 1.08f), (0.6f, 1f, 1f))
            .Scale("halo", (0f, 1f, 1f), (0.2f, 1.5f, 1.5f), (0.6f, 1f, 1f));
        // A shake of the head: the face changes side every 0.1 s while the body tips with the
        // opposite sign, both still by 0.5. The eyes stay narrowed until 0.6 and open by 0.7, so
        // the last 0.3 s are at rest.
        rig.AddAnimation("createX", 1.0f)
            .Offset("face", (0f, 0f, 0f), (0.1f, -0.05f, 0f), (0.2f, 0.05f, 0f), (0.3f, -0.05f, 0f), (0.4f, 0.05f, 0f), (0.5f, 0f, 0f))
            .Rotate("body", (0f, 0f), (0.1f, 4f), (0.2f, -4f), (0.3f, 4f), (0.4f, -4f), (0.5f, 0f))
            .Scale("eyes", (0f, 1f, 1f), (0.08f, 1f, 0.35f), (0.6f, 1f, 0.35f), (0.7f, 1f, 1f));

        // Held while dead (the figure is frozen at its first frame): slumped, arms down, eyes
        // open for the crossed-out pictures the game puts there, the halo nearly out.
        rig.AddAnimation("dead", 0.5f)
            .Rotate("body", (0f, 0f))
            .Offset("body", (0f, 0f, -0.03f))
            .Scale("body", (0f, 1.06f, 0.92f))
            .Rotate("armR", (0f, -32f))
            .Rotate("armL", (0f, 32f))
            .Rotate("footR", (0f, 0f))
            .Rotate("footL", (0f, 0f))
            .Offset("face", (0f, 0f, -0.035f))
            .Offset("eyes", (0f, 0f, 0f))
            .Scale("eyes", (0f, 1f, 1f))
            .Scale("halo", (0f, 0.7f, 0.7f))
            .Alpha("halo", (0f, 0.25f));

        Fly(rig, "crystal_R", 1f);
        Fly(rig, "crystal_L", -1f);
        // Upward flight makes the body tall, 0.88 by 1.15, where Fly makes it wide, 1.15 by 0.88.
        // The feet turn the opposite way from the spread in "jump", and the face is held 0.06
        // higher.
        rig.AddAnimation("crystal_UP", 0.4f)
            .Scale("body", (0f, 0.88f, 1.15f), (0.2f, 0.92f, 1.1f), (0.4f, 0.88f, 1.15f))
            .Rotate("armR", (0f, 40f), (0.2f, 46f), (0.4f, 40f))
            .Rotate("armL", (0f, -40f), (0.2f, -46f), (0.4f, -40f))
            .Rotate("footR", (0f, -18f))
            .Rotate("footL", (0f, 18f))
            .Offset("face", (0f, 0f, 0.06f))
            .Scale("halo", (0f, 1.3f, 1.3f), (0.2f, 1.45f, 1.45f), (0.4f, 1.3f, 1.3f));
    }

    // The eyes look a little further than the face turns.
    private static void Facing(RigData rig, string name, float x, float y) =>
        rig.AddAnimation(name, 0.2f)
            .Offset("face", (0f, 0f, 0f), (0.2f, x, y))
            .Offset("eyes", (0f, 0f, 0f), (0.2f, x * 0.25f, y * 0.25f));

    // s is +1 for right, −1 for left: rotations and sideways offsets change sign.
    private static void Walk(RigData rig, string name, float s, float hop) =>
        rig.AddAnimation(name, 0.8f)
            .Rotate("footR", (0f, 0f), (0.2f, 26f * s), (0.4f, 0f), (0.6f, -12f * s), (0.8f, 0f))
            .Rotate("footL", (0f, 0f), (0.2f, -12f * s), (0.4f, 0f), (0.6f, 26f * s), (0.8f, 0f))
            .Rotate("armR", (0f, 0f), (0.2f, 10f), (0.4f, 0f), (0.6f, -10f), (0.8f, 0f))
            .Rotate("armL", (0f, 0f), (0.2f, 10f), (0.4f, 0f), (0.6f, -10f), (0.8f, 0f))
            .Offset("body", (0f, 0f, 0f), (0.2f, 0f, hop), (0.4f, 0f, 0f), (0.6f, 0f, hop), (0.8f, 0f, 0f))
            .Rotate("body", (0f, -5f * s))
            .Offset("face", (0f, Face * s, 0f));

    /// <summary>
    /// The arms are picked by the sign so that the smaller swing stays on the side being pushed:
    /// push_R turns armR from -16 to -22 and armL from -30 to -36, push_L turns armL from 16 to 22
    /// and armR from 30 to 36.
    /// </summary>
    private static void Push(RigData rig, string name, float s) =>
        rig.AddAnimation(name, 1.0f)
            .Rotate("body", (0f, -12f * s), (0.5f, -15f * s), (1f, -12f * s))
            .Offset("body", (0f, 0.04f * s, -0.01f))
            .Rotate(s > 0f ? "armR" : "armL", (0f, -16f * s), (0.5f, -22f * s), (1f, -16f * s))
            .Rotate(s > 0f ? "armL" : "armR", (0f, -30f * s), (0.5f, -36f * s), (1f, -30f * s))
            .Rotate("footR", (0f, 0f), (0.25f, 14f * s), (0.5f, 0f), (0.75f, -8f * s), (1f, 0f))
            .Rotate("footL", (0f, 0f), (0.25f, -8f * s), (0.5f, 0f), (0.75f, 14f * s), (1f, 0f))
            .Offset("face", (0f, 0.08f * s, -0.01f))
            .Scale("eyes", (0f, 1f, 0.7f));

    /// <summary>
    /// Only the limbs move, and they return to their first angles at 0.6; face and eyes have one
    /// key each and hold their pose.
    /// </summary>
    private static void Fall(RigData rig, string name, float faceX, float faceY) =>
        rig.AddAnimation(name, 0.6f)
            .Rotate("armR", (0f, 28f), (0.3f, 38f), (0.6f, 28f))
            .Rotate("armL", (0f, -28f), (0.3f, -38f), (0.6f, -28f))
            .Rotate("footR", (0f, -8f), (0.3f, 4f), (0.6f, -8f))
            .Rotate("footL", (0f, 8f), (0.3f, -4f), (0.6f, 8f))
            .Offset("face", (0f, faceX, faceY))
            .Scale("eyes", (0f, 1.1f, 1.15f));

    /// <summary>
    /// Only the foot on the trailing side is keyed: footL at 20 degrees when s is positive, footR
    /// at -20 when it is negative. The other foot gets no track here.
    /// </summary>
    private static void Fly(RigData rig, string name, float s) =>
        rig.AddAnimation(name, 0.4f)
            .Scale("body", (0f, 1.15f, 0.88f), (0.2f, 1.1f, 0.92f), (0.4f, 1.15f, 0.88f))
            .Rotate("body", (0f, -10f * s))
            .Rotate("armR", (0f, 34f), (0.2f, 40f), (0.4f, 34f))
            .Rotate("armL", (0f, -34f), (0.2f, -40f), (0.4f, -34f))
            .Rotate(s > 0f ? "footL" : "footR", (0f, 20f * s))
            .Offset("face", (0f, 0.08f * s, 0f))
            .Scale("halo", (0f, 1.3f, 1.3f), (0.2f, 1.45f, 1.45f), (0.4f, 1.3f, 1.3f));
}
