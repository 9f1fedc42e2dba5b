/*
 * Immutable display mode compared by value; the refresh rate is 60 unless given.
 */
namespace Tavern.Engine;

public readonly record struct Resolution(int width, int height, int refreshRate = 60);
