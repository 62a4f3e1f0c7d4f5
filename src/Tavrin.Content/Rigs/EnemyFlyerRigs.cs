/*
 * Builds the bones, picture parts and keyed animations of three flying enemies in a rig library.
 * Define asks the library for each rig and hands it to that kind's method, which calls Frame
 * first, because the bones it adds next hang from "tilt" and "body". Parts and animations then
 * refer to bones and parts by string, so a renamed one must change everywhere it is keyed. Flap
 * gives the bat and moth their wing loops, and Poses gives the bat and eye their four directions.
 */
namespace Tavrin.Content;

/// <summary>
/// Rigs of the three flying kinds, facing left. The body loop plays on track 0 and the
/// direction poses on track 1; poses only move the eyes ("look") and the tilt, so they
/// never stop the wings. Animations: "fly", "animation" (up), "direction_down",
/// "direction_L", "direction_R" and "attack04" (bat) or "attack07" (eye); "walk", "idle"
/// and "discovery" for the moth.
/// </summary>
internal sealed class EnemyFlyerRigs : IRigSet
{
    /// <summary>
    /// Seconds from a pose's neutral first key to its full turn, and also the length of each pose
    /// animation.
    /// </summary>
    private const float PoseTime = 0.25f;

    public void Define(RigLibrary rigs)
    {
        DefineBat(rigs.Define("enemy/rowfly"));
        DefineMoth(rigs.Define("enemy/colfly"));
        DefineEye(rigs.Define("enemy/four"));
    }

    private static void DefineBat(RigData rig)
    {
        Frame(rig);
        // The wings hang from "tilt" and not from "body", so a lean carries them along while the
        // attack's swelling of the body is not passed on to them.
        rig.AddBone("wingL", "tilt", new Vector2(-0.14f, 0.06f));
        rig.AddBone("wingR", "tilt", new Vector2(0.14f, 0.06f));
        rig.AddBone("look", "body", new Vector2(0f, 0.02f));
        // Both wings use one picture; the negative x scale mirrors it for the right side.
        rig.AddPart("wingR", "wingR", "enemy/rowfly/wing", scale: new Vector2(-0.8f, 0.8f));
        rig.AddPart("wingL", "wingL", "enemy/rowfly/wing", scale: new Vector2(0.8f, 0.8f));
        rig.AddPart("body", "body", "enemy/rowfly/body");
        rig.AddPart("eyes", "look", "enemy/rowfly/eyes");
        Flap(rig, "fly", 0.36f, 28f, 0.04f);
        Poses(rig, 0.05f, 4f);
        // The shot leaves 30 frames (0.5 s) into the attack: the bat swells, then spits.
        rig.AddAnimation("attack04", 1f)
            .Scale("body", (0f, 1f, 1f), (0.4f, 1.18f, 1.14f), (0.5f, 0.86f, 0.9f), (0.7f, 1f, 1f))
            .Rotate("wingL", (0f, 0f), (0.4f, -40f), (0.55f, 30f), (0.8f, 0f))
            .Rotate("wingR", (0f, 0f), (0.4f, 40f), (0.55f, -30f), (0.8f, 0f));
    }

    private static void DefineMoth(RigData rig)
    {
        Frame(rig);
        rig.AddBone("wingL", "tilt", new Vector2(-0.1f, 0.04f));
        rig.AddBone("wingR", "tilt", new Vector2(0.1f, 0.04f));
        rig.AddBone("antL", "body", new Vector2(-0.08f, 0.26f));
        rig.AddBone("antR", "body", new Vector2(0.04f, 0.27f));
        rig.AddBone("look", "body", new Vector2(-0.05f, 0.1f));
        rig.AddPart("wingR", "wingR", "enemy/colfly/wing", scale: new Vector2(-0.7f, 0.7f));
        rig.AddPart("antR", "antR", "enemy/colfly/antenna", scale: new Vector2(-0.9f, 0.9f));
        rig.AddPart("body", "body", "enemy/colfly/body");
        rig.AddPart("antL", "antL", "enemy/colfly/antenna");
        rig.AddPart("wingL", "wingL", "enemy/colfly/wing", scale: new Vector2(0.75f, 0.75f));
        rig.AddPart("eyes", "look", "enemy/colfly/eyes");
        // Both loops key the same wings and bob. Idle takes twice as long as walk and swings half
        // as far, 12 against 24.
        Flap(rig, "walk", 0.5f, 24f, 0.05f);
        Flap(rig, "idle", 1f, 12f, 0.03f);
        // The last keys bring wings, antennae and bob back to zero, but the eyes end at 1.1 times
        // their size.
        rig.AddAnimation("discovery", 0.467f)
            .Rotate("wingL", (0f, 0f), (0.1f, -25f), (0.3f, -18f), (0.467f, 0f))
            .Rotate("wingR", (0f, 0f), (0.1f, 25f), (0.3f, 18f), (0.467f, 0f))
            .Offset("bob", (0f, 0f, 0f), (0.12f, 0f, 0.16f), (0.3f, 0f, 0.04f), (0.467f, 0f, 0f))
            .Rotate("antL", (0f, 0f), (0.1f, -20f), (0.25f, 10f), (0.467f, 0f))
            .Rotate("antR", (0f, 0f), (0.1f, 20f), (0.25f, -10f), (0.467f, 0f))
            .Scale("look", (0f, 1f, 1f), (0.12f, 1.4f, 1.4f), (0.467f, 1.1f, 1.1f));
    }

    private static void DefineEye(RigData rig)
    {
        Frame(rig);
        rig.AddBone("wingUL", "tilt", new Vector2(-0.26f, 0.2f), 25f);
        rig.AddBone("wingUR", "tilt", new Vector2(0.26f, 0.2f), -25f);
        rig.AddBone("wingDL", "tilt", new Vector2(-0.26f, -0.16f), -25f);
        rig.AddBone("wingDR", "tilt", new Vector2(0.26f, -0.16f), 25f);
        rig.AddBone("look", "body", Vector2.Zero);
        rig.AddPart("wingDR", "wingDR", "enemy/four/wing", scale: new Vector2(-0.85f, 0.85f));
        rig.AddPart("wingDL", "wingDL", "enemy/four/wing", scale: new Vector2(0.85f, 0.85f));
        rig.AddPart("wingUR", "wingUR", "enemy/four/wing", scale: new Vector2(-1f, 1f));
        rig.AddPart("wingUL", "wingUL", "enemy/four/wing");
        rig.AddPart("body", "body", "enemy/four/eye");
        rig.AddPart("pupil", "look", "enemy/four/pupil");
        // Flap keys only "wingL" and "wingR", so the four-winged eye has its own loop. The lower
        // pair beats against the upper: "wingUL" goes from -20 to 20 while "wingDL" goes from 15
        // to -15.
        rig.AddAnimation("fly", 0.5f)
            .Rotate("wingUL", (0f, -20f), (0.25f, 20f), (0.5f, -20f))
            .Rotate("wingUR", (0f, 20f), (0.25f, -20f), (0.5f, 20f))
            .Rotate("wingDL", (0f, 15f), (0.25f, -15f), (0.5f, 15f))
            .Rotate("wingDR", (0f, -15f), (0.25f, 15f), (0.5f, -15f))
            .Offset("bob", (0f, 0f, 0.04f), (0.25f, 0f, -0.04f), (0.5f, 0f, 0.04f));
        // A lean of 0 still keys the tilt, at zero throughout, so only the pupil moves, by 0.12.
        Poses(rig, 0.12f, 0f);
        // The burst leaves 40 frames (0.67 s) into the attack: the eye glares and flares.
        rig.AddAnimation("attack07", 0.933f)
            .Scale("body", (0f, 1f, 1f), (0.55f, 1.15f, 1.15f), (0.67f, 0.9f, 0.9f), (0.85f, 1f, 1f))
            .Scale("look", (0f, 1f, 1f), (0.55f, 0.6f, 0.6f), (0.67f, 1.35f, 1.35f), (0.933f, 1f, 1f))
            .Tint("pupil", (0f, Color.white), (0.55f, new Color(1f, 0.45f, 0.35f)), (0.8f, Color.white))
            .Rotate("wingUL", (0f, 0f), (0.55f, 35f), (0.7f, -20f), (0.933f, 0f))
            .Rotate("wingUR", (0f, 0f), (0.55f, -35f), (0.7f, 20f), (0.933f, 0f));
    }

    /// <summary>Root, a hover bob, a tilt the poses lean, and the body.</summary>
    private static void Frame(RigData rig)
    {
        rig.AddBone("root");
        rig.AddBone("bob", "root");
        rig.AddBone("tilt", "bob");
        rig.AddBone("body", "tilt");
    }

    /// <summary>
    /// Adds a loop that needs the bones "wingL", "wingR" and "bob". The first and last keys match,
    /// so it repeats without a jump, and the right wing takes the negated angle to mirror the left.
    /// For the bat's "fly", "wingL" goes -28, 28, -28 at 0, 0.18 and 0.36 s while the bob goes
    /// 0.04, -0.04, 0.04.
    /// </summary>
    private static void Flap(RigData rig, string name, float length, float angle, float bob)
    {
        float h = length / 2f;
        rig.AddAnimation(name, length)
            .Rotate("wingL", (0f, -angle), (h, angle), (length, -angle))
            .Rotate("wingR", (0f, angle), (h, -angle), (length, angle))
            .Offset("bob", (0f, 0f, bob), (h, 0f, -bob), (length, 0f, bob));
    }

    /// <summary>The four one-shot direction poses: the eyes turn that way, the body leans.</summary>
    private static void Poses(RigData rig, float look, float lean)
    {
        Pose(rig, "animation", 0f, look, 0f);
        Pose(rig, "direction_down", 0f, -look, 0f);
        Pose(rig, "direction_L", -look, 0f, lean);
        Pose(rig, "direction_R", look, 0f, -lean);
    }

    /// <summary>
    /// Keys only the offset of "look" and the rotation of "tilt", which no loop here touches; a key
    /// on the wings or "bob" would compete with the flight loop. The bat's "direction_L" moves the
    /// eyes to x -0.05 and leans the tilt to 4 within 0.25 s.
    /// </summary>
    private static void Pose(RigData rig, string name, float x, float y, float lean)
    {
        rig.AddAnimation(name, PoseTime)
            .Offset("look", (0f, 0f, 0f), (PoseTime, x, y))
            .Rotate("tilt", (0f, 0f), (PoseTime, lean));
    }
}
