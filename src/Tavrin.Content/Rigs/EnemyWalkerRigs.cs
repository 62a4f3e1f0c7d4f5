namespace Tavrin.Content;

/// <summary>
/// Rigs of the four walking kinds. Each faces left (the game mirrors it to face right) and
/// stands with its feet on the floor of its cell, 0.64 below the enemy's position. Every
/// animation the game asks of a kind is here: "walk", "idle", "discovery" for all four,
/// "run" for the charger, "walk_fast" and "attack" for the patroller.
/// </summary>
internal sealed class EnemyWalkerRigs : IRigSet
{
    private const float FootY = -0.52f;

    public void Define(RigLibrary rigs)
    {
        DefineHit(rigs.Define("enemy/hit"));
        DefineItem(rigs.Define("enemy/item"));
        DefineRush(rigs.Define("enemy/rush"));
        DefinePatrol(rigs.Define("enemy/patrol"));
    }

    private static void DefineHit(RigData rig)
    {
        Legs(rig, 0.2f, -0.15f);
        rig.AddBone("eyes", "body", new Vector2(-0.1f, 0.04f));
        Parts(rig, ("legR", "enemy/leg"), ("body", "enemy/hit/body"), ("legL", "enemy/leg"), ("eyes", "enemy/hit/eyes"));
        Moves(rig, walk: 0.6f, stride: 0.06f, rock: 4f, hop: 0.18f);
    }

    private static void DefineItem(RigData rig)
    {
        Legs(rig, 0.18f, -0.16f);
        rig.AddBone("sack", "body", new Vector2(0.24f, 0.14f));
        rig.AddBone("eyes", "body", new Vector2(-0.12f, 0.06f));
        Parts(rig,
            ("sack", "enemy/item/sack"), ("legR", "enemy/leg"), ("body", "enemy/item/body"),
            ("legL", "enemy/leg"), ("eyes", "enemy/item/eyes"));
        Moves(rig, walk: 0.45f, stride: 0.07f, rock: 6f, hop: 0.22f);
        rig.FindAnimation("walk")!.Rotate("sack", (0f, -6f), (0.225f, 8f), (0.45f, -6f));
        rig.FindAnimation("idle")!.Rotate("sack", (0f, 0f), (0.6f, 4f), (1.2f, 0f));
        rig.FindAnimation("discovery")!.Rotate("sack", (0f, 0f), (0.12f, 18f), (0.3f, -8f), (0.467f, 0f));
    }

    private static void DefineRush(RigData rig)
    {
        Legs(rig, 0.26f, -0.18f);
        rig.AddBone("horn", "body", new Vector2(-0.28f, 0.24f));
        rig.AddBone("eyes", "body", new Vector2(-0.24f, 0.02f));
        Parts(rig,
            ("legR", "enemy/rush/leg"), ("body", "enemy/rush/body"), ("legL", "enemy/rush/leg"),
            ("horn", "enemy/rush/horn"), ("eyes", "enemy/rush/eyes"));
        Moves(rig, walk: 0.7f, stride: 0.05f, rock: 3f, hop: 0.1f);
        rig.FindAnimation("discovery")!
            .Rotate("body", (0f, 0f), (0.15f, -16f), (0.3f, -10f), (0.467f, 6f))
            .Rotate("horn", (0f, 0f), (0.1f, 10f), (0.2f, -10f), (0.3f, 10f), (0.467f, 0f));
        Walk(rig, "run", 0.32f, 0.1f, 2f);
        rig.FindAnimation("run")!.Rotate("body", (0f, 9f), (0.16f, 12f), (0.32f, 9f));
    }

    private static void DefinePatrol(RigData rig)
    {
        Legs(rig, 0.24f, -0.1f);
        rig.AddBone("cannon", "body", new Vector2(-0.5f, -0.14f));
        rig.AddBone("eyes", "body", new Vector2(-0.16f, 0.12f));
        Parts(rig,
            ("legR", "enemy/patrol/leg"), ("cannon", "enemy/patrol/cannon"), ("body", "enemy/patrol/body"),
            ("legL", "enemy/patrol/leg"), ("eyes", "enemy/patrol/visor"));
        Walk(rig, "walk", 0.9f, 0.04f, 2f);
        Walk(rig, "walk_fast", 0.4f, 0.07f, 3f);
        Idle(rig);
        Discovery(rig, 0.08f);
        // The shot leaves 20 frames (0.33 s) into the attack: the cannon kicks back there.
        rig.AddAnimation("attack", 1f)
            .Offset("cannon", (0f, 0f, 0f), (0.25f, -0.06f, 0f), (0.33f, 0.12f, 0.02f), (0.5f, 0f, 0f), (1f, 0f, 0f))
            .Scale("cannon", (0f, 1f, 1f), (0.25f, 1.1f, 1.2f), (0.33f, 0.9f, 0.85f), (0.5f, 1f, 1f))
            .Offset("body", (0f, 0f, 0f), (0.25f, 0f, -0.04f), (0.33f, 0.05f, 0f), (0.6f, 0f, 0f))
            .Scale("eyes", (0f, 1f, 1f), (0.2f, 1.1f, 1.5f), (0.4f, 1f, 1f));
    }

    /// <summary>Root, a body above the feet and two feet on the floor line.</summary>
    private static void Legs(RigData rig, float spread, float bodyY)
    {
        rig.AddBone("root");
        rig.AddBone("legL", "root", new Vector2(-spread, FootY));
        rig.AddBone("legR", "root", new Vector2(spread, FootY));
        rig.AddBone("body", "root", new Vector2(0f, bodyY));
    }

    /// <summary>Parts drawn back to front, each on the bone of its own name.</summary>
    private static void Parts(RigData rig, params ReadOnlySpan<(string Bone, string Picture)> parts)
    {
        foreach ((string bone, string picture) in parts)
        {
            rig.AddPart(bone, bone, picture);
        }
    }

    /// <summary>The moves every walker has: "walk", "idle" and "discovery".</summary>
    private static void Moves(RigData rig, float walk, float stride, float rock, float hop)
    {
        Walk(rig, "walk", walk, stride, rock);
        Idle(rig);
        Discovery(rig, hop);
    }

    /// <summary>Feet stepping in turn, the body bobbing and rocking with them.</summary>
    private static void Walk(RigData rig, string name, float length, float stride, float rock)
    {
        float h = length / 2f;
        float q = length / 4f;
        rig.AddAnimation(name, length)
            .Offset("legL", (0f, stride, 0f), (q, 0f, 0.05f), (h, -stride, 0f), (h + q, 0f, 0f), (length, stride, 0f))
            .Offset("legR", (0f, -stride, 0f), (q, 0f, 0f), (h, stride, 0f), (h + q, 0f, 0.05f), (length, -stride, 0f))
            .Offset("body", (0f, 0f, 0f), (q, 0f, 0.035f), (h, 0f, 0f), (h + q, 0f, 0.035f), (length, 0f, 0f))
            .Rotate("body", (0f, -rock), (h, rock), (length, -rock));
    }

    /// <summary>A slow breath.</summary>
    private static void Idle(RigData rig)
    {
        rig.AddAnimation("idle", 1.2f)
            .Scale("body", (0f, 1f, 1f), (0.6f, 1.04f, 0.96f), (1.2f, 1f, 1f))
            .Offset("eyes", (0f, 0f, 0f), (0.6f, 0f, -0.015f), (1.2f, 0f, 0f));
    }

    /// <summary>A startled hop with wide eyes, as long as the game waits before the chase.</summary>
    private static void Discovery(RigData rig, float hop)
    {
        rig.AddAnimation("discovery", 0.467f)
            .Offset("body", (0f, 0f, 0f), (0.12f, 0f, hop), (0.3f, 0f, 0f), (0.467f, 0f, 0f))
            .Scale("body", (0f, 1f, 1f), (0.08f, 1.12f, 0.88f), (0.2f, 0.92f, 1.1f), (0.35f, 1.06f, 0.95f), (0.467f, 1f, 1f))
            .Scale("eyes", (0f, 1f, 1f), (0.12f, 1.4f, 1.4f), (0.467f, 1.1f, 1.1f));
    }
}
