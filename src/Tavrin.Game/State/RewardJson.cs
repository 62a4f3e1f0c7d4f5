using System.Text.Json.Serialization;

namespace Tavrin.Game;

/// <summary>
/// The reward file's JSON: the record's public fields in declared order, no blanks
/// (<c>{"m_StartYear":2026,…,"m_bCanGetReword":false}</c>). Generated at build time, so
/// reading and writing need no reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(RewordTimeData))]
public sealed partial class RewardJson : JsonSerializerContext;
