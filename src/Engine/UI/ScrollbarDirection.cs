/*
 * Tells Scrollbar.OnDrag which pointer axis to read and whether to negate its movement.
 */
namespace Tavern.Engine;

public enum ScrollbarDirection
{
    LeftToRight = 0,
    RightToLeft = 1,
    BottomToTop = 2,
    TopToBottom = 3,
}
