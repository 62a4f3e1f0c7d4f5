namespace Tavrin.Game;

/// <summary>
/// The next-stage gate (layer 19: Tavrin's touch loads the pass map) and the ending gate of
/// the last stage (the default layer: its own behaviour starts the ending). Both templates
/// are inactive, so that making the one copy at stage start opens nothing; switching the
/// copy on opens it.
/// </summary>
public static class WorldGateTemplates
{
    public const string NextStageTilePath = "Gate/NextStageTile";
    public const string EndingGatePath = "Gate/EndingGate";
    public const int EndingGateLayer = 0;
    public static readonly Vector2 GateSize = new(1f, 1.2f);
    public static readonly Vector2 EndingGateSize = new(1.6f, 2f);

    private static readonly Color Gold = new(1f, 0.86f, 0.45f, 1f);

    public static void RegisterAll(ResourceRegistry resources)
    {
        resources.Register(NextStageTilePath, NextStage);
        resources.Register(EndingGatePath, Ending);
    }

    private static GameObject NextStage()
    {
        GameObject go = Gate("NextStageTile", GameLayers.NextStageGate, GateSize, WorldArt.GateRig, 0.9f, 2.4f);
        go.AddComponent<AudioSource>();
        go.AddComponent<NextStageTile>().audioClips = [AudioClips.Get(WorldArt.GateOpenClip), AudioClips.Get(WorldArt.GateLoopClip)];
        go.SetActive(false);
        return go;
    }

    private static GameObject Ending()
    {
        GameObject go = Gate("EndingGate", EndingGateLayer, EndingGateSize, WorldArt.EndingGateRig, 1.2f, 3.4f);
        go.AddComponent<EndingGateCtrl>();
        go.SetActive(false);
        return go;
    }

    private static GameObject Gate(string name, int layer, Vector2 size, string rig, float light, float range)
    {
        var go = new GameObject(name) { layer = layer };
        go.AddComponent<BoxCollider2D>().size = size;
        SkeletonAnimation figure = go.AddComponent<SkeletonAnimation>();
        figure.rigKey = rig;
        figure.sortingLayerName = SortingLayers.Item;
        PointLight glow = go.AddComponent<PointLight>();
        glow.color = Gold;
        glow.intensity = light;
        glow.range = range;
        return go;
    }
}
