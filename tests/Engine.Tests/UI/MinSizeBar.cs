namespace Tavern.Engine.Tests.UI;

/// <summary>Keeps its handle at least a tenth of the bar, as the game's list bars do.</summary>
public sealed class MinSizeBar : Scrollbar
{
    protected override void OnGraphicRebuilt()
    {
        if (size < 0.1f) size = 0.1f;
    }
}
