namespace Tavrin.Game;

/// <summary>The collision layers the game's contacts and ray casts compare.</summary>
public static class GameLayers
{
    public const int FloorOrTile = 8;
    public const int NoneTile = 9;
    public const int LightTile = 10;
    public const int DeadlyEnemy = 11;
    public const int Player = 12;
    public const int DeadlyBoxBreaker = 13;
    public const int DeadlyBullet = 14;
    public const int Crystal = 15;
    public const int WarnningTile = 17;
    public const int NextStageGate = 19;
    public const int StarBulletStop = 20;
    public const int BossKiller = 22;
    public const int PlayerSound = 23;
    public const int DeadlyHazard = 24;
    public const int DeadlyBoss = 25;
    public const int PowerLight = 28;

    /// <summary>
    /// Tavrin's hurt shape: the figure as drawn, which is what enemies, bullets and hazards
    /// touch. His cell collider on <see cref="Player"/> stays the size the grid rules need.
    /// </summary>
    public const int PlayerHurt = 29;

    /// <summary>Names the layers that ray casts ask for by name.</summary>
    public static void Install(PhysicsWorld physics)
    {
        physics.SetLayerName(FloorOrTile, LayerNames.FloorOrTile);
        physics.SetLayerName(NoneTile, LayerNames.NoneTile);
        physics.SetLayerName(LightTile, LayerNames.LightTile);
        physics.SetLayerName(Player, LayerNames.Player);
        physics.SetLayerName(WarnningTile, LayerNames.WarnningTile);
    }
}
