namespace Tavrin.Game;

/// <summary>Picture, rig and clip keys of the enemies, their stars, bullets and effects.</summary>
public static class EnemyArt
{
    public const string HitRig = "enemy/hit";
    public const string ItemRig = "enemy/item";
    public const string RushRig = "enemy/rush";
    public const string RowFlyRig = "enemy/rowfly";
    public const string PatrolRig = "enemy/patrol";
    public const string FourRig = "enemy/four";
    public const string ColFlyRig = "enemy/colfly";

    public const string BodyStar = "enemy/body_star";
    public const string Bullet = "enemy/bullet";
    public const string Discovery = "fx/discovery";
    public const string Star = "star/hp";
    public const string PassStar = "star/pass";
    public const string StarGlow = "star/glow";
    public const string TileBullet = "star/tile_bullet";
    public const string HoleRing = "fx/hole_ring";

    public const string DieMore = "sfx/enemy/die_more";
    public const string DieNone = "sfx/enemy/die_none";
    public const string DieOne = "sfx/enemy/die_one";
    public const string Notice = "sfx/enemy/notice";
    public const string Shot = "sfx/enemy/shot";
    public const string BulletHit = "sfx/enemy/bullet_hit";

    /// <summary>Every rig key, in the order of the "MonsterPrefab" folder.</summary>
    public static readonly string[] Rigs = [HitRig, ItemRig, RushRig, RowFlyRig, PatrolRig, FourRig, ColFlyRig];

    /// <summary>Every picture key the enemy templates name outside their rigs.</summary>
    public static readonly string[] Pictures = [BodyStar, Bullet, Discovery, Star, PassStar, StarGlow, TileBullet, HoleRing];
}
