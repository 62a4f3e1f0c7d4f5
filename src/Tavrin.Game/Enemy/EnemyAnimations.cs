/*
 * Holds the names that the animation steps pass to SetAnimation and AddAnimation; the skeleton
 * looks an animation up by its exact string, so a value may change only together with the name in
 * the rig.
 */
namespace Tavrin.Game;

/// <summary>Animation names the enemy rigs carry.</summary>
public static class EnemyAnimations
{
    public const string Walk = "walk";
    public const string Idle = "idle";
    public const string Discovery = "discovery";
    public const string Run = "run";
    public const string WalkFast = "walk_fast";
    public const string Attack = "attack";
    public const string Fly = "fly";
    public const string PoseUp = "animation";
    public const string PoseDown = "direction_down";
    public const string PoseLeft = "direction_L";
    public const string PoseRight = "direction_R";
    public const string Attack04 = "attack04";
    public const string Attack07 = "attack07";
}
