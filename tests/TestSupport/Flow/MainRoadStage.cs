namespace Tavern.TestSupport;

/// <summary>
/// The stages of the main road, in the order a player reaches them. The road grows by one member
/// here and its walk in <see cref="MainRoad"/>.
/// </summary>
public enum MainRoadStage
{
    /// <summary>None reached yet: a cold start, nothing in the app data folder.</summary>
    ColdStart,
    /// <summary>Start-up over (the size question answered yes, every bundle fetched), the title ready for a touch.</summary>
    Title,
    /// <summary>A new game begun: its opening script plays in the village, the player placed before the tavern's door.</summary>
    Opening,
    /// <summary>The opening over: the player walks the village from the tavern's door.</summary>
    Village,
    /// <summary>The player stands in the register point, its OK button ready.</summary>
    RegisterPoint,
    /// <summary>The register's question answered: the script ended with the register's end code.</summary>
    Register,
    /// <summary>
    /// The register open and filled automatically, the tavern opened on Yes: the autosave written, the bar-opening
    /// scripts played, the business day's screen up and counting the orders.
    /// </summary>
    BusinessDay,
    /// <summary>The business day counted, tapped away and closed: the day change has run and the field is given back.</summary>
    DayChange,
    /// <summary>
    /// At the kitchen: the new hint read, cabbage soup cooked three times, the result panel and the first soup's
    /// scene played; then on the register the soup's slot topped up with the new dishes. The player free in the village.
    /// </summary>
    Cooking,
    /// <summary>
    /// Voze fed and her box opened: the first register slot's dishes taken back into the stock, her script opens her menu, two offered and counted up on her gauge, her points
    /// and the box's badge risen, the box's first item taken into the inventory, the player free in the square again.
    /// </summary>
    Voze,
    /// <summary>
    /// Back in the square the next day: at the armourer's a pot lid bought, at the grocer's two cabbages and two herb
    /// tonics bought and one tonic sold; the player free in the register point again.
    /// </summary>
    Shop,
    /// <summary>
    /// At the armourer's an attack stone bought; at the smith's the spare pot lid enchanted with it on the workbench, the
    /// result tapped away, the smithy left by Back; the player free in the register point again.
    /// </summary>
    Smithy,
    /// <summary>
    /// At the farmer by the herb garden: the east field given, its plot 0 (selected as the board opens) tapped, a cabbage seed bought on the seed
    /// list and sown; the board and the farm's menu left by Back, the player free in the register point again.
    /// </summary>
    Farm,
    /// <summary>From the village's east gate out to the world map: its first look over, the strip taking taps.</summary>
    WorldMap,
    /// <summary>The Mossy Wood travelled to in normal mode: the player walks from the wood's entrance.</summary>
    Dungeon,
    /// <summary>Walked in the wood until an encounter, the battle won by the attack button, its result tapped away: the player walks the wood again.</summary>
    Battle,
}
