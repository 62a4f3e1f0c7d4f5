namespace Tavrin.Game;

/// <summary>Which template of its folder each pooled copy of a tile kind is made from.</summary>
public enum TemplateChoice
{
    /// <summary>The folder's first template.</summary>
    First,

    /// <summary>A stone variant chosen by the stage (<see cref="MemoryPool.BaseTemplateIndex"/>).</summary>
    ByStage,

    /// <summary>Any of the kind's variants, uniformly.</summary>
    AnyVariant,
}
