/*
 * Binds JsonMapConverter to Vector2 values, with Vector2JsonConverter converting them.
 */
namespace Tavern.Engine;

public sealed class Vector2MapJsonConverter : JsonMapConverter<Vector2, Vector2JsonConverter> { }
