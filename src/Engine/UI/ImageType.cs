/*
 * Gives Image.type its values; it starts as Simple, the enum's zero default.
 */
namespace Tavern.Engine;

public enum ImageType
{
    Simple = 0,
    Sliced = 1,
    Tiled = 2,
    Filled = 3,
}
