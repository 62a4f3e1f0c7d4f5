/*
 * Builds the player figure in one pass: Define asks the library for a rig, then adds bones, parts,
 * skins and animations to that same RigData. Later steps refer to earlier ones by plain strings,
 * parts naming bones, skins naming parts and animations naming either, so a renamed bone or part
 * must be changed in all of them. Positions are written in hundredths of a unit and scaled by P,
 * while the limbs are placed from the angles in TavrinShape.
 */
namespace Tavrin.Content;

/// <summary>
/// Tavrin's rig "player/tavrin": a star body with the face on it, two arms and two feet
/// (its other four points), a halo, and accessory layers in front and behind. Skins "00"
/// to "15" colour it and add the zodiac or special accessory. Animation names are the
/// game's table of slots plus the "direction_UP", "create" and "idle" other screens use.
/// </summary>
internal sealed class TavrinRig : IRigSet
{
    public const string Key = "player/tavrin";
    private const float Px = 0.01f;

    /// <summary>Body colours of skins 00 to 15.</summary>
    public static readonly string[] SkinColours =
    [
        "#FFD24A", "#8FA7C4", "#4FC3F7", "#64E0C0", "#FF7A59", "#C98E5A", "#FFF07A", "#B9C6FF",
        "#FF9F2E", "#A8E07A", "#D9A6FF", "#A64DFF", "#5C7CFF", "#DCE3EE", "#E02D46", "#FF8CC6",
    ];

    public void Define(RigLibrary rigs)
    {
        RigData rig = rigs.Define(Key);
        Bones(rig);
        Parts(rig);
        Skins(rig);
        TavrinRigAnimations.Define(rig);
    }

    private static Vector2 P(float x, float y) => new(x * Px, y * Px);

    /// <summary>
    /// Takes the angle in degrees from the positive x axis and the distance in hundredths: 90 and
    /// 50 give about (0, 0.5).
    /// </summary>
    private static Vector2 Polar(float degrees, float distance)
    {
        float a = degrees * MathF.PI / 180f;
        return P(distance * MathF.Cos(a), distance * MathF.Sin(a));
    }

    private static void Bones(RigData rig)
    {
        rig.AddBone("root", null, P(0f, -TavrinShape.Drop));
        // The halo hangs on root, so the leaning and squashing of the body leave it alone.
        rig.AddBone("halo", "root");
        rig.AddBone("body", "root");
        rig.AddBone("face", "body", P(0f, 2f));
        rig.AddBone("eyes", "face", P(0f, 6f));
        float limb = TavrinShape.LimbBase;
        // A limb is turned by its angle minus 90, so one at 90 degrees has no turn. The left side
        // takes 180 minus the angle and the opposite turn: for 30, the right limb turns by -60 and
        // the left, placed at 150, by 60.
        rig.AddBone("armR", "body", Polar(TavrinShape.UpperArmAngle, limb), TavrinShape.UpperArmAngle - 90f);
        rig.AddBone("armL", "body", Polar(180f - TavrinShape.UpperArmAngle, limb), 90f - TavrinShape.UpperArmAngle);
        rig.AddBone("footR", "body", Polar(TavrinShape.LowerFootAngle, limb), TavrinShape.LowerFootAngle - 90f);
        rig.AddBone("footL", "body", Polar(180f - TavrinShape.LowerFootAngle, limb), 90f - TavrinShape.LowerFootAngle);
        rig.AddBone("acc", "body");
    }

    private static void Parts(RigData rig)
    {
        rig.AddPart("halo", "halo", "player/halo", tint: new Color(1f, 0.92f, 0.6f, 0.55f)).Additive = true;
        // The accessory parts start without a picture; Skins supplies one for each skin, or null
        // for none.
        rig.AddPart("accBack", "acc", null);
        // The contours go in before the fills, so the fills cover the outlines where limbs and
        // body overlap.
        rig.AddPart("footLContour", "footL", "player/limb_contour");
        rig.AddPart("footRContour", "footR", "player/limb_contour");
        rig.AddPart("armLContour", "armL", "player/limb_contour");
        rig.AddPart("armRContour", "armR", "player/limb_contour");
        rig.AddPart("bodyContour", "body", "player/body_contour");
        rig.AddPart("footL", "footL", "player/limb");
        rig.AddPart("footR", "footR", "player/limb");
        rig.AddPart("armL", "armL", "player/limb");
        rig.AddPart("armR", "armR", "player/limb");
        rig.AddPart("body", "body", "player/body");
        rig.AddPart("cheeks", "face", "player/cheeks", P(0f, -4f));
        rig.AddPart("eyes", "eyes", "player/eyes");
        rig.AddPart("mouth", "face", "player/mouth", P(0f, -11f));
        rig.AddPart("accFront", "acc", null);
    }

    private static void Skins(RigData rig)
    {
        // The index picks both the colour and the accessory pair, so BySkin needs an entry for
        // each colour.
        for (int n = 0; n < SkinColours.Length; n++)
        {
            Color tint = Colors.ToEngine(Colors.Hex(SkinColours[n]));
            // Moves each channel 45% of the way to white, so 0.2 becomes 0.56, then sets the alpha
            // to the halo part's own 0.55.
            Color glow = Color.Lerp(tint, Color.white, 0.45f).WithAlpha(0.55f);
            SkinData skin = rig.AddSkin(n.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
            skin.Tint("body", tint);
            skin.Tint("armL", tint);
            skin.Tint("armR", tint);
            skin.Tint("footL", tint);
            skin.Tint("footR", tint);
            skin.Tint("halo", glow);
            (string? front, string? back) = TavrinAccessories.BySkin[n];
            skin.Set("accFront", front);
            skin.Set("accBack", back);
        }
    }
}
