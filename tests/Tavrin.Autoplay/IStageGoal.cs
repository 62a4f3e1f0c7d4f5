namespace Tavrin.Autoplay;

/// <summary>
/// What a stage asks beyond the climb (the last stage's big star and boss): it takes over
/// the stage player's choice of where to be while it has something to do.
/// </summary>
public interface IStageGoal
{
    /// <summary>
    /// What to do from (c, r), standing on ground that holds <paramref name="hold"/> frames:
    /// the planner's score of a place and what it is called, or null to climb as usual.
    /// </summary>
    (string Doing, Func<int, int, int, int, int?> Score)? Aim(int c, int r, int hold);

    /// <summary>Starts a move from where he stands when the goal wants one here; true when it did.</summary>
    bool ActHere(int c, int r, int hold, Pilot pilot);

    /// <summary>Whether (c, r) is a place to end a climb or a detour at.</summary>
    bool Accepts(int c, int r);

    /// <summary>Adds the cells the plans of this decision must keep out of (seen from (c, r)).</summary>
    void Forbid(HashSet<(int Column, int Row)> cells, int c, int r);

    /// <summary>Starts a light box at a shadow worth its purse, when one walks into reach; true when it did.</summary>
    bool Hunt(int c, int r, Pilot pilot);

    /// <summary>A move out of the way of what is coming at (c, r), or null when nothing is or the goal knows no way out.</summary>
    PlanStep? Dodge(int c, int r, int hold);

    /// <summary>Whether stars are worth going out of the way for now.</summary>
    bool WantsStars { get; }

    /// <summary>
    /// The score of ending a detour at a place <paramref name="rise"/> rows up that takes
    /// <paramref name="stars"/> (each worth a light box) at <paramref name="cost"/>, standing on
    /// ground that holds <paramref name="hold"/> frames; null: not worth it.
    /// </summary>
    int? StarScore(int rise, int hold, int stars, int cost);

    /// <summary>How near a star he must come to take it.</summary>
    float StarReach { get; }

    /// <summary>Whether light boxes are short for what is left: the climb's plans weigh each one many times.</summary>
    bool Frugal { get; }
}
