using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>The console front end over the real sample game on the test host, its lines typed in through a pipe.</summary>
public sealed class TypedGameTests : TypedTestBase
{
    private readonly List<string> m_Asked = new();

    private static readonly string[] Lines =
    [
        "maybe", "y", "Touch the screen", "New Game", "tap", "tap", "tap", "tap", "tap", "tap",
        "where", "back", "back", "go EVENT_POINT_001", "where", "OK", "Open the tavern",
        "AutoFill", "Open the Tavern", "Yes", "tap", "tap", "tap", "tap", "tap", "wait 600", "tap", "tap", "tap", "where",
        // the kitchen: the new hint, three cabbage soups, the result and the first soup's scene, back to the register point
        "go CookingPoint_Kitchen", "OK", "Cook from Recipe", "Close", "Cabbage Soup", "+10", "-1", "-1", "-1", "Cook",
        "tap", "tap", "tap",
        // the free board: a fourth soup by hand from the salt, a cabbage and the clay pot, Back twice to the field
        "OK", "Free Cooking", "Slot1Button", "Pantry", "Rock Salt", "Slot3Button", "Slot3Button", "Cabbage", "Slot5Button", "Slot5Button",
        "Clay Pot", "Cook", "tap", "back", "back", "where",
        "go EVENT_POINT_001", "where",
        // Voze: the juices back off the register, her menu, two juices offered, the box's tonics taken, back to the register point
        "OK", "Open the tavern", "Remove", "back", "go NPC_01", "OK", "tap", "Dishes for Voze", "tap", "OK",
        "Berry Juice", "Berry Juice", "+1", "Offer", "tap", "where", "back", "back", "Voze's Gifts", "tap", "Herb Tonic", "MAX", "Take",
        "back", "tap", "back", "go EVENT_POINT_001", "where",
        // the shops: a pot lid at the armourer's, a copper ring tried on, too dear to buy; two cabbages and two tonics at the grocer's, one tonic sold; back to the register point
        "go NPC_06", "OK", "tap", "Buy", "Equipment", "Pot Lid", "Pot Lid", "OK",
        "Copper Ring", "Try On", "Buy and Equip", "No", "back", "back", "back",
        "go NPC_02", "OK", "tap", "Buy", "Ingredients", "Cabbage", "+1", "OK", "Items", "Herb Tonic", "+1", "OK",
        "back", "Sell", "Herb Tonic", "OK", "back", "back", "go EVENT_POINT_001", "where",
        // the field's save button: the fourth slot saved, and the field given back
        "Save", ">", ">", ">", "Save", "Yes", "back",
        // the smithy: an attack stone at the armourer's, down to the south wall and up to the right to the smith; the spare
        // pot lid enchanted with it; back up into the register point
        "go NPC_06", "OK", "tap", "Buy", "Runes", "Attack Up Stone", "OK", "back", "back",
        "go NPC_07", "OK", "tap", "tap", "Enchant", "tap", "tap",
        "Slot1Button", "Shields", "Pot Lid", "Slot2Button", "Slot2Button", "Attack Up Stone", "Enchant", "Yes", "tap",
        "back", "back", "go EVENT_POINT_001", "where",
        // the farm: up to the north wall, down to the left to the herb patch, up to the farmer; cabbage seeds bought and
        // sown in the east field's first plot; down to the herb patch and down to the right into the register point
        "go NPC_03", "OK", "tap",
        "East Field", "Empty plot", "Seeds on Sale", "Cabbage Seeds", "Yes", "back", "back",
        "go EVENT_POINT_001", "where",
        // the menu's top screen: the second place's card selected, and Back gives the field back
        "Menu", "3", "back",
        // the item screen from the top: the tonic's row (nobody hurt: its second tap does nothing), the cabbage's recipe check, Back out
        "Menu", "Items", "Herb Tonic", "Ingredients", "Recipe Check", "back", "back", "back",
        // the jewel shop: its notice, the fourth slot saved on the way in, two tonics bought for jewels, Back out
        "Menu", "Jewels", "tap", "Save", "Yes", "Buy with Jewels", "Herb Tonic", "+1", "OK", "back", "back", "back",
        // the book: the encyclopedia's ingredients and their next page, the trophies and the best day's reward, back to the field
        "Menu", "Book", "Encyclopedia", "Ingredients", ">", "back", "Trophies", "Get", "tap", "back", "back", "back",
        // the eat screen from Lio's commands: the first soup, already selected, opens the choice, and Lio eats it; Back to the
        // list, to the top screen and to the field
        "Menu", "Eat", "Cabbage Soup", "Lio", "back", "back", "back",
        // the equipment screen: the shield slot selected and opened, the enchanted pot lid (the only one not worn) put on;
        // Back to the top screen and to the field
        "Menu", "Equip", "Shield", "Shield", "Pot Lid", "back", "back",
        // the party's screens: Lio's status and its profile page, his skills sorted, his move to the second place
        "Menu", "Status", "Profile", "back", ">", "Face", "Face", "Skills", "Sort", "First Aid", "First Aid", "Down", "First Aid",
        "back", "back", "back", "Party", "Empty place", "Change", "Lio", "Lio", "back", "back",
        // the system menu: the options in Japanese, the touch pad, the music up and the effects down a step, Back to the field;
        // a restart, the title's options as left, English and the stick again, and on from the autosave
        "Menu", "System", "Options", "Japanese", "タッチ", "13", "15", "back", "back", "back",
        "restart", "Touch the screen", "Options", "English", "Joystick", "back", "Continue",
        // the next morning: out by the east gate, the world map's first look, the wood's panel, and into the wood
        "go POINT_VILLAGE_02_01", "where", "OK", "Yes", "tap", "tap",
        "Mossy Wood", "Info", "Enemies", "back", "back", "Mossy Wood", "Normal", "where",
        // the wood's lane until an encounter, the battle won by all-attack, its result tapped away twice, the wood again
        "stick 0.9 0 encounter", "All attack", "wait 3000", "Tap", "Tap", "where",
        // in the wood: first aid cast on Lio from the menu
        "Menu", "Skills", "First Aid", "First Aid", "Lio", "back", "back", "where",
    ];

    private HostFrontEnd Attach(StartUpRun run, string[] lines)
    {
        var queue = new Queue<string>(lines);
        var frontEnd = new HostFrontEnd(() =>
        {
            if (queue.Count == 0) return null;
            m_Asked.Add(queue.Peek());
            return queue.Dequeue();
        }, m_Out, false);
        run.host.Runtime.Systems.Add(frontEnd);
        return frontEnd;
    }

    [Fact]
    public void The_program_s_scripted_run_is_these_lines_but_the_download_answer_its_yes_switch_gives()
    {
        var script = File.ReadLines(Path.Combine(RepoPaths.Root, "src", "Host", "runs", "new-game.txt"))
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'));
        Assert.Equal(["maybe", "y"], Lines[..2]);
        Assert.Equal(Lines.Skip(2), script);
    }

    [Fact]
    public void A_typed_game_goes_from_the_title_through_the_opening_and_the_register_to_the_next_day_and_a_won_battle_in_the_wood()
    {
        var first = Boot();
        var frontEnd = Attach(first, Lines);
        // the system segment's restart ends this run and the lines go on in the next; the day's takings are the first run's
        int buyMony = 0;
        using var run = TypedRestart.RunToTheEnd(first, frontEnd, () => Boot(), 30000, () => buyMony = BarClose_Controller.I!.m_BuyMony);

        Assert.False(frontEnd.ScriptFailed, Shown[Math.Max(0, Shown.Length - 4000)..]);
        // every line was read where the game waited for it, and the run ended when the input did
        Assert.Equal(Lines, m_Asked);
        Assert.Contains(run.host.Log.Entries, e => e.Message.StartsWith("host: no more input on frame ", StringComparison.Ordinal));

        // each of the opening's messages on a screen of its own, with its speaker, waiting for a tap; then its closing tap wait
        // an answer the question does not know is asked again
        int at = After(0, "[Yes: y / No: n] > (\"maybe\" is no answer here: y or Enter answers Yes, n answers No; quit ends the run)\n[Yes: y / No: n] > ");
        at = After(at, "== Title ==\n");
        foreach (var said in new[]
                 {
                     "Verav: \"So this is... Grandpa's tavern.\"", "Verav: \"Dusty, but a fine place.\"", "Voze: \"Oh? A new innkeeper?\"",
                     "Voze: \"When I'm hungry, I'll want something good.\"", "Verav: \"Leave it to me! First, the register.\"",
                 })
            at = After(at, $"== VILLAGE_01 ==\n  {said}\n  (a message: tap to go on)\n[tap] > (tap: the screen)\n");
        at = After(at, "== VILLAGE_01 ==\n  (nothing to tap but the screen: tap)\n[tap] > (tap: the screen)\n(the event script ended with the code END)\n");
        // the field, the player at the tavern's door, then in the register point
        at = After(at, "  [2] Menu\n  [3] Save\n  [4] Pad\n  [5] Heal\n"
                       + "(where names the places around the player, with their way and distance; go PLACE walks him there)\n[1-5] >   scene: VILLAGE_01 (loaded: AssetBundleSystem, CommonSystem, VILLAGE_01)\n"
                       + "  player: 23.5, 0, 9\n  points: none\n  script: none\n  places (go PLACE walks there):\n");
        // the register point stands 5.5 to the left of the tavern's door (18, 8.5 from 23.5, 9), the nearest place
        at = After(at, "    EVENT_POINT_001         an event point, 5.5 left\n");
        // Back opens the field's menu, and Back on the menu gives the field back
        at = After(at, "[1-5] > (back)\n== VILLAGE_01 ==\n");
        at = After(at, "  [1] Lio\n  [2] Status\n");
        at = After(at, "  [14] Back\n  [15] Home\n[1-15] > (back)\n== VILLAGE_01 ==\n  OK\n  [1] Close\n  [2] Menu\n");
        at = After(at, "(go: EVENT_POINT_001, 5.5 left)\n== VILLAGE_01 ==\n  [1] OK\n");
        at = After(at, "  points: EVENT_POINT_001\n  script: none\n");
        at = After(at, "    EVENT_POINT_001         an event point, he stands in it\n");
        at = After(at, "[1-6] > (tap: OK)\n");
        at = After(at, "  [6] Open the tavern\n  [7] Not now\n[1-7] > (tap: Open the tavern)\n(the event script ended with the code END_BARREGI)\n");
        // the register opens with its seven empty slots, each able to take one of the opening's dishes
        at = After(at, "  0\n  /\n  7\n  Register\n");
        at = After(at, "  [1] －－－－－－－－\n");
        at = After(at, "  [7] －－－－－－－－\n  [8] AutoFill\n  [9] Open the Tavern\n  [10] Home\n[1-10] > (tap: AutoFill)\n");
        at = After(at, "  3\n  /\n  7\n");
        at = After(at, "  Open the tavern for today?\n  [1] Yes\n  [2] No\n[1-2] > (tap: Yes)\n");
        at = After(at, "(the event script ended with the code END_BAROPEN)\n");
        // Voze's first visit; while the game runs on, the business day counts its orders, and a tap then closes the day
        at = After(at, "[1-5] > (tap: the screen)\n(the event script ended with the code END)\n");
        at = After(at, "  Closing Time\n");
        at = After(at, "(wait: 600 frames)\n");
        at = After(at, "  Closing Time\n");
        at = After(at, "(nothing to tap but the screen: tap)\n[tap] > (tap: the screen)\n");
        // the day change's script says its line, and the field is given back the next day
        at = After(at, "(the event script ended with the code DAY_FLAG)\n");
        at = After(at, "  points: EVENT_POINT_001\n  script: none\n");
        // the kitchen's popup, the hint list with the stew's masked hare, three soups and the soup's first scene
        at = After(at, "  [1] Cook from Recipe\n  [2] Free Cooking\n  [3] Find a Dish\n");
        at = After(at, "  New Hints\n  No.004\n");
        at = After(at, "  [1] Hare Stew\n  [2] Close\n");
        // the caption +10 taps +10, not the tenth button, and stops at the six the stock makes; -1 three times leaves three
        at = After(at, "(tap: +10)\n== VILLAGE_01 ==\n");
        // the picker's row: the dish, its price and experience, the count it makes
        at = After(at, "  Cabbage Soup\n  [Gold]\n  40\n  [EXP]\n  20\n  6\n");
        at = After(at, "(tap: -1)\n== VILLAGE_01 ==\n");
        at = After(at, "  Cabbage Soup\n  [Gold]\n  40\n  [EXP]\n  20\n  5\n");
        at = After(at, "(tap: Cook)\n");
        at = After(at, "  Cabbage Soup\n  0\n  →\n  3\n");
        at = After(at, "Voze: \"A fine smell... cabbage soup, is it?\"");
        at = After(at, "(the event script ended with the code END)\n");
        // the free board: the slots as placed, the soup matched by hand, and the field again at the kitchen
        at = After(at, "  [1] Rock Salt\n  [2] Remove\n  [3] －－－－－－－－\n  [4] Cabbage\n  [5] Remove\n  [6] －－－－－－－－\n  [7] Clay Pot\n  [8] Remove\n  [9] Cook\n");
        at = After(at, "  Cabbage Soup\n  3\n  →\n  4\n");
        at = After(at, "  points: CookingPoint_Kitchen\n  script: none\n");
        at = After(at, "  points: EVENT_POINT_001\n  script: none\n");
        // Voze's greeting opens her menu; her offering's count-up stands beside her word on the juice
        // the register's rows: each dish with its demand, its price by the coin and its stock; refill and remove by caption
        at = After(at, "  3\n  /\n  7\n  [Popularity →]\n  [Guests: not buying]\n  [Gold]\n  30\n");
        at = After(at, "  [1] Berry Juice\n  [2] Remove\n  [3] Cabbage Soup\n  [4] Refill\n  [5] Remove\n");
        at = After(at, "(tap: Remove)\n");
        at = After(at, "(go: NPC_01, ");
        at = After(at, "(the event script ended with the code VOZE)\n== VILLAGE_01 ==\n  [1] Dishes for Voze\n  [2] Voze's Gifts\n  [3] Back\n");
        at = After(at, "(the event script ended with the code VOZE_OFFERINGS)\n== VILLAGE_01 ==\n  Voze points to the next rank\n  0\n  /\n  100\n  0%\n");
        at = After(at, "(tap: Offer)\n== VILLAGE_01 ==\n  Voze: \"Refreshing. Clears the palate.\"\n  +");
        at = After(at, "(the event script ended with the code VOZE_OFFERINGS_LIST)\n");
        // back on her menu the presents button carries the box's badge; the box opens on its tonics, all three taken
        at = After(at, "(back)\n== VILLAGE_01 ==\n  1\n  [1] Dishes for Voze\n  [2] Voze's Gifts\n");
        at = After(at, "(the event script ended with the code VOZE_PRESENT_LIST)\n");
        at = After(at, "  [7] Herb Tonic\n");
        at = After(at, "(tap: Take)\n");
        at = After(at, "Voze: \"Put them to good use.\"\n");
        at = After(at, "(go: EVENT_POINT_001, ");
        // the shops: the armourer's line, his shop's menu and goods; the grocer's line; the sale; back in the register point
        at = After(at, "  Dolf: \"All hand-forged. Have a look.\"\n");
        at = After(at, "(the event script ended with the code SHOP)\n== VILLAGE_01 ==\n  [1] Buy\n  [2] Sell\n  [3] Back\n");
        at = After(at, "  [7] Oak Sword\n  [8] Pot Lid\n  [9] Ash Spear\n");
        // the try-on: the question with the ring's 200 against the 150 left, only No to tap; Back to the list
        at = After(at, "(tap: Try On)\n");
        at = After(at, "  Buy this and equip it?\n");
        at = After(at, "(tap: No)\n");
        at = After(at, "  Ricca: \"Welcome! Fresh goods came in today.\"\n");
        at = After(at, "(tap: +1)\n");
        at = After(at, "(tap: Sell)\n");
        at = After(at, "(go: EVENT_POINT_001, ");
        at = After(at, "  points: EVENT_POINT_001\n");
        // the save list opens at the first slot; three arrows on, the fourth is saved and the field given back
        at = After(at, "(tap: Save)\n");
        at = After(at, "  Slot1\n");
        at = After(at, "  Slot4\n");
        at = After(at, "  Save to a new slot?\n");
        at = After(at, "(tap: Yes)\n");
        at = After(at, "(back)\n== VILLAGE_01 ==\n");
        // the smith: the stone costs his enchanting's 100 gold, the result shows the lid with its rune; the walk back
        at = After(at, "(tap: Attack Up Stone)\n");
        at = After(at, "(go: NPC_07, ");
        at = After(at, "(the event script ended with the code KAJIYA_MENU)\n");
        at = After(at, "  Cost\n  100\n");
        at = After(at, "  Enchant this?\n  [1] Yes\n  [2] No\n[1-2] > (tap: Yes)\n");
        at = After(at, "  A sturdy lid that doubles as a shield.\n  DEF\n  +4\n  GRD\n  5%\n  Attack Up\n");
        at = After(at, "  Enchanted\n  1\n");
        at = After(at, "  points: EVENT_POINT_001\n");
        // the farmer's east field: the seeds bought and sown, the plot growing
        at = After(at, "(go: NPC_03, ");
        at = After(at, "(the event script ended with the code FARM)\n");
        at = After(at, "  Buy this seed and sow it?\n  Cabbage Seeds\n");
        at = After(at, "[1-2] > (tap: Yes)\n");
        at = After(at, "  [1] Harvest in 3 days\n  [2] Empty plot\n");
        at = After(at, "(go: EVENT_POINT_001, ");
        at = After(at, "  points: EVENT_POINT_001\n");
        // the menu's top screen: Lio's card selected, his commands open; the empty second place selected, they close
        at = After(at, "(tap: Menu)\n== VILLAGE_01 ==\n");
        at = After(at, "  [1] Lio\n  [2] Status\n  [3] Empty place\n  [4] Empty place\n  [5] Equip\n  [6] Skills\n  [7] Eat\n  [8] Items\n");
        // the line 3 taps the third button, and says so
        at = After(at, "[1-15] > (tap: [3] Empty place)\n== VILLAGE_01 ==\n");
        at = After(at, "  [4] Empty place\n  [5] Items\n");
        at = After(at, "  [11] Back\n  [12] Home\n[1-12] > (back)\n== VILLAGE_01 ==\n  [1] OK\n");
        // the item screen: six tabs and the tonic, whose second tap does nothing while nobody is hurt; the cabbage's recipe check
        at = After(at, "(tap: Items)\n== VILLAGE_01 ==\n");
        at = After(at, "  [1] Items\n  [2] Equipment\n  [3] Ingredients\n  [4] Tools\n  [5] Dishes\n  [6] Runes\n  [7] Herb Tonic\n");
        int tonic = After(at, "(tap: Herb Tonic)\n");
        at = After(tonic, "(tap: Ingredients)\n");
        Assert.Contains("  [7] Herb Tonic\n", Shown[tonic..at]);
        Assert.DoesNotContain("  [1] Lio\n", Shown[tonic..at]);
        at = After(at, "  [7] Cabbage\n  [8] Rock Salt\n  [9] Recipe Check\n");
        at = After(at, "(tap: Recipe Check)\n== VILLAGE_01 ==\n");
        at = After(at, "  Search Ingredients\n  Cabbage\n");
        at = After(at, "  [5] History\n  [6] Cabbage Soup\n");
        at = After(at, "(back)\n== VILLAGE_01 ==\n");
        at = After(at, "  [9] Recipe Check\n  [10] Back\n");
        // the jewel shop after the slot's save: two tonics at 5 jewels each, 90 left
        at = After(at, "(tap: Jewels)\n");
        at = After(at, "  Overwrite this save?\n");
        at = After(at, "  [1] Buy with Jewels\n  [2] Buy Jewels\n  [3] Back\n");
        at = After(at, "  [1] Items\n  [2] Equipment\n  [3] Tools\n  [4] Runes\n  [5] Herb Tonic\n");
        at = After(at, "(tap: +1)\n");
        at = After(at, "  Total\n  After\n  10\n  90\n");
        at = After(at, "(tap: OK)\n== VILLAGE_01 ==\n");
        at = After(at, "  [1] Buy with Jewels\n");
        // the book: its panel with the trophies' badge, the ingredients' second page, the best day's jewels claimed
        // the badge counts the presents waiting by now, the segments before this one included
        at = After(at, "(tap: Book)\n== VILLAGE_01 ==\n  3\n");
        at = After(at, "  [1] Encyclopedia\n  [2] Event Notebook\n  [3] Trophies\n  [4] Back\n  [5] Home\n");
        at = After(at, "(tap: Ingredients)\n");
        at = After(at, "  1\n  /\n  28\n");
        at = After(at, "(tap: >)\n== VILLAGE_01 ==\n");
        at = After(at, "  2\n  /\n  28\n");
        at = After(at, "  No.006\n");
        at = After(at, "(tap: Trophies)\n");
        at = After(at, "  Tavern Trophies\n");
        at = After(at, "  Reward: Jewels×3\n");
        at = After(at, "  [9] Best Day\n  [10] Get\n");
        at = After(at, "(tap: Get)\n");
        at = After(at, "  Jewels\n  [Jewels]\n  Jewels\n  3\n");
        at = After(at, "(tap: the screen)\n");
        // the header's jewels (90 after the jewel shop, and the three) and gold
        at = After(at, "  [Jewels]\n  93\n  [Gold]\n  305\n");
        // back on the book's panel its trophies' badge counts one present fewer
        at = After(at, "(back)\n== VILLAGE_01 ==\n  2\n");
        at = After(at, "  [3] Trophies\n");
        // the eat screen: four soups, Lio 50 points from level 2 with an empty stomach; after the soup three, 30 to go, 20 full
        at = After(at, "(tap: Eat)\n");
        at = After(at, "  [1] By Number\n  [2] Price: High\n  [3] Exp: High\n");
        at = After(at, "  [7] Cabbage Soup\n  [8] Berry Juice\n  [9] Back\n");
        at = After(at, "(tap: Cabbage Soup)\n== VILLAGE_01 ==\n  Who will eat it?\n  [Gold]\n  40\n  [EXP]\n  20\n  4\n");
        at = After(at, "  Next\n  50\n");
        at = After(at, "(tap: Lio)\n== VILLAGE_01 ==\n  Who will eat it?\n  [Gold]\n  40\n  [EXP]\n  20\n  3\n");
        at = After(at, "  Next\n  30\n");
        at = After(at, "  Stomach\n  20\n");
        at = After(at, "  Full\n  20\n");
        // the equipment screen: the shield slot's list holds the enchanted lid alone, none of it worn; its preview adds
        // its rune's 3 to ATK 23, and once it is on ATK reads 26
        at = After(at, "(tap: Equip)\n");
        at = After(at, "  ATK\n  23\n");
        at = After(at, "  [1] Lio\n  [2] Weapon\n  [3] Remove\n  [4] Shield\n");
        at = After(at, "  +3\n");
        at = After(at, "  Attack Up\n");
        at = After(at, "  1\n  Worn\n  0\n");
        at = After(at, "  [1] Pot Lid\n  [2] Back\n");
        at = After(at, "(tap: Pot Lid)\n");
        at = After(at, "  ATK\n  26\n");
        at = After(at, "(back)\n== VILLAGE_01 ==\n");
        // the status of Lio from his card: page 1's buttons, his profile on page 2, Back to page 1, his face changed
        at = After(at, "(tap: Status)\n== VILLAGE_01 ==\n");
        at = After(at, "  [2] Profile\n  [3] Equipment\n  [4] Skills\n  [5] Eat\n  [6] Face\n");
        at = After(at, "(tap: Profile)\n== VILLAGE_01 ==\n  Apprentice keeper of the Wheat Ear tavern.");
        at = After(at, "(back)\n== VILLAGE_01 ==\n");
        at = After(at, "  [2] Profile\n");
        // his skills: the sort's line, First Aid moved below the masked mince, kept; Back three times to the top
        at = After(at, "(tap: Sort)\n== VILLAGE_01 ==\n");
        at = After(at, "  Choose a skill to move\n");
        at = After(at, "(tap: Down)\n== VILLAGE_01 ==\n");
        at = After(at, "  [2] Sweeping Cut\n  [3] ？？？？？？？？\n  [4] First Aid\n");
        // party edit: the list of the joined, Lio moved into the second place
        at = After(at, "(tap: Change)\n== VILLAGE_01 ==\n");
        at = After(at, "  Who takes this place?\n");
        at = After(at, "  [1] Lio\n");
        at = After(at, "(tap: Lio)\n== VILLAGE_01 ==\n");
        at = After(at, "  [1] Empty place\n  [2] Lio\n  [3] Empty place\n  [4] Take Out\n  [5] Change\n  [6] Row\n");
        // the system menu from the top; the options' rows in Japanese at once, the values changed, Back through to the field
        at = After(at, "(tap: System)\n== VILLAGE_01 ==\n");
        at = After(at, "  [1] Options\n  [2] How to Play\n  [3] Support\n  [4] Our Page\n  [5] Terms of Use\n  [6] Share\n  [7] To the Title\n  [8] Back\n");
        at = After(at, "(tap: Japanese)\n== VILLAGE_01 ==\n  ゲームの設定を変更します\n  表示する言語を選びます\n");
        at = After(at, "(tap: タッチ)\n");
        at = After(at, "(tap: [13] +)\n");
        at = After(at, "(tap: [15] -)\n");
        at = After(at, "(back)\n== VILLAGE_01 ==\n");
        at = After(at, "  [1] オプション\n  [2] 遊び方\n");
        // the new start speaks Japanese, and its title's options show the values as left; English again, then on from the autosave
        at = After(at, "(restart: the game quits and starts again over the same app data)\nデータロード中 0 / 100\n");
        at = After(at, "(tap: Options)\n== Title ==\n  ゲームの設定を変更します\n  表示する言語を選びます\n  表示\n  位置\n  設定する\n  6\n  4\n");
        at = After(at, "(tap: English)\n== Title ==\n  Change the game settings\n");
        at = After(at, "(tap: Joystick)\n");
        at = After(at, "(tap: Continue)\n== VILLAGE_01 ==\n");
        // the gate's question, the world map and the wood's normal travel: the player walks from the wood's entrance
        at = After(at, "(go: POINT_VILLAGE_02_01, ");
        at = After(at, "== WorldMap ==\n");
        at = After(at, "(tap: Normal)\n== FOREST_01 ==\n");
        at = After(at, "  scene: FOREST_01 (loaded: AssetBundleSystem, CommonSystem, FOREST_01)\n  player: 2, 0, 4\n");
        // the lane walked to and fro starts a battle, whose first turn is a foe's; all-attack until the result's tap button
        at = After(at, "(stick: 0.9, 0 until an encounter)\n== Battle ==\n");
        at = After(at, "  [1] All attack\n  [2] Auto\n");
        at = After(at, "(tap: All attack)\n== Battle ==\n");
        at = After(at, "  [1] Stop\n");
        // the battle's actions as they flash up: each toast with its actor, each popup with its battler and figure
        at = After(at, "(wait: 3000 frames)\n* Thorn Sprout attacks!\n* Lio: 2 damage\n* Lio attacks!\n* Thorn Sprout: 32 damage\n");
        at = After(at, "* Victory!\n== Battle ==\n");
        // the first tap shows the result's panels, the second gives the wood back
        // Lio's stronger lid changes the fight's draws: a copper ring among the spoils
        at = After(at, "  [1] Tap\n[1-1] > (tap: Tap)\n== Battle ==\n  Battle Result\n  Spoils\n  Equipment\n  Copper Ring\n  New!\n  1\n  EP Gained\n");
        at = After(at, "  [1] Tap\n[1-1] > (tap: Tap)\n== FOREST_01 ==\n");
        at = After(at, "  scene: FOREST_01 (loaded: AssetBundleSystem, CommonSystem, FOREST_01)\n");
        // first aid from the menu in the wood: its target panel, Lio healed
        at = After(at, "  Use it on whom?\n");
        at = After(at, "(tap: Lio)\n== FOREST_01 ==\n");
        // one cast fills him up for 4 of his 30 MP, and with nobody left to heal the list comes back
        at = After(at, "  HP\n  120\n  /\n  120\n  MP\n  26\n  /\n  30\n");
        at = After(at, "  [4] Sort\n");
        After(at, "  scene: FOREST_01 (loaded: AssetBundleSystem, CommonSystem, FOREST_01)\n");
        Assert.DoesNotContain("stays frozen", Shown);
        // every place walked to was named on the screen first, by where
        foreach (var go in Lines.Where(l => l.StartsWith("go ", StringComparison.Ordinal)).Distinct())
        {
            string place = go[3..];
            int walked = Shown.IndexOf($"(go: {place}, ", StringComparison.Ordinal);
            Assert.True(walked > 0, go);
            Assert.Contains($"\n    {place} ", Shown[..walked]);
        }
        Assert.Equal(Language.EN, GlobalParam.language);
        Assert.Equal(PAD_MODE.JOY_STICK, GlobalParam.saveSystem.padMode);
        Assert.Equal(0.6f, SoundManager.I!.mBGMManager!.Volume);
        Assert.Equal(0.4f, SoundManager.I.mSEManager!.Volume);
        Assert.False(BattleManager.IsActive(false));
        Assert.True(GlobalParam.saveSystem.jewelBattleCount > 0);
        Assert.Equal(1, GlobalParam.CalendarDay);
        Assert.False(MapPlayerController.I!.m_FreezeFlag);
        Assert.True(buyMony > 0);
        // six cabbages from the neighbours at the day change, three cooked into soup from the recipe and one on the board, two
        // bought; three tonics from Voze's box, two bought, one sold, two bought for jewels; a second pot lid bought, which the smith gave the attack
        // stone, beside the plain one that is worn
        Assert.Equal(4, GlobalParam.foodList[(int)FoodLabel.FOOD_01].have);
        Assert.Equal(6, GlobalParam.itemList[(int)ItemLabel.ITEM_01].have);
        Assert.Equal(1, MItem.GetInfo(EquipLabel.EQUIP_062).have);
        var enchanted = Assert.Single(GlobalParam.equipList, e => e.label == EquipLabel.EQUIP_062 && e.magic1 != RuneLabel.NONE);
        Assert.Equal((RuneLabel.RUNE_004, RuneLabel.NONE, 1), (enchanted.magic1, enchanted.magic2, enchanted.have));
        Assert.Equal(0, GlobalParam.runeList[(int)RuneLabel.RUNE_004].have);
        // Lio wears the enchanted lid (after the restart's load his slot holds a copy of its record); he ate one soup
        var lio = GlobalParam.playerInfo[(int)PlayerLabel.PLAYER_01].saveParam;
        Assert.Equal((EquipLabel.EQUIP_062, RuneLabel.RUNE_004, RuneLabel.NONE), (lio.equip[1].label, lio.equip[1].magic1, lio.equip[1].magic2));
        Assert.Equal(20, lio.eatPar);
        Assert.Equal(3, GlobalParam.recipeList[(int)RecipeLabel.RECIPE_001].have);
        // the cabbage seeds in the east field's first plot, three days from the harvest
        Assert.Equal((FarmTableLabel.FARM_TABLE_SEED_01, 3), (GlobalParam.farmSeed[0], GlobalParam.farmTime[0]));
        Assert.True(GlobalParam.vozePoint >= 12);
        Assert.True(MSaveLoad.LoadSlotHeader().header![3].enabled);
        // ten jewels spent on the tonics, three taken from the best day's trophy
        Assert.Equal(93, GlobalParam.jewel);
        // the ring only tried on at the shop, never bought, and not worn; the one held is the wood's
        Assert.Equal(1, MItem.GetInfo(EquipLabel.EQUIP_201).have);
        Assert.Equal(EquipLabel.NONE, GlobalParam.playerInfo[(int)PlayerLabel.PLAYER_01].saveParam.equip[3].label);
        // Lio moved to the second place, his first aid sorted below the mince
        Assert.Equal(new[] { PlayerLabel.NONE, PlayerLabel.PLAYER_01, PlayerLabel.NONE }, GlobalParam.forcePlayer);
        Assert.Equal(new[] { 1, 3, 2, 4 }, GlobalParam.playerInfo[(int)PlayerLabel.PLAYER_01].saveParam.skillSort[..4]);
    }
}
