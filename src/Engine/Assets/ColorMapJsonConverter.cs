/*
 * Binds the generic map converter to colours, each stored as a number array.
 */
namespace Tavern.Engine;

public sealed class ColorMapJsonConverter : JsonMapConverter<Color, ColorJsonConverter> { }
