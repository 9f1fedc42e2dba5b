/// <summary>What became of a plot bought with jewels, for the screen to tell the player.</summary>
public enum eFarmJewelResult
{
    /// <summary>The jewels are spent, the plot is open and both saves are written.</summary>
    Opened = 0,
    /// <summary>Not a locked plot: nothing was spent.</summary>
    NotLocked = 1,
    /// <summary>The wallet holds fewer jewels than the price: nothing was spent.</summary>
    NotEnough = 2,
    /// <summary>The wallet did not take the jewels: no plot was opened.</summary>
    SpendFailed = 3,
    /// <summary>The plot is open, but a save could not be written: it is not kept yet.</summary>
    NotSaved = 4,
}
