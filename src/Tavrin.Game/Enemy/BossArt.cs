namespace Tavrin.Game;

/// <summary>Rig, picture and clip keys of the boss, its bullet and its interface badge.</summary>
public static class BossArt
{
    public const string BodyRig = "boss/body";
    public const string MouthRig = "boss/mouth";

    public const string Bullet = "boss/bullet";
    public const string Spark = "boss/spark";
    public const string Badge = "ui/ingame/boss";

    public const string Wake = "sfx/boss/wake";
    public const string Charge = "sfx/boss/charge";
    public const string Fire = "sfx/boss/fire";
    public const string Hurt = "sfx/boss/hurt";
    public const string Die = "sfx/boss/die";
    public const string BulletHit = "sfx/boss/bullet_hit";

    /// <summary>The animations both rigs play: the six of track 0 and the red pose of track 1.</summary>
    public static readonly string[] Animations =
        [BossEnemy.Idle01, BossEnemy.Idle02, BossEnemy.AttackIdle, BossEnemy.Attack, BossEnemy.Damaged, BossEnemy.Die, BossEnemy.AlmostDied];

    public static readonly string[] Pictures = [Bullet, Spark, Badge];

    /// <summary>The boss's clips by use: 0 waking, 1 charging, 2 the shot, 3 a stagger, 4 its end.</summary>
    public static readonly string[] Clips = [Wake, Charge, Fire, Hurt, Die];
}
