/// <summary>
/// An ingredient's number, where it is found and which enemies yield it, and its text. Places and enemies stay
/// masked until the player has found them, in the book and outside it alike.
/// </summary>
public class MenuItemFoodInfo : ShopGoodsPanel
{
    /// <summary>
    /// One object for all places, with text cell i holding place i, whereas enemyParam has a
    /// separate object per enemy.
    /// </summary>
    public ParamObject? dungeonParam;
    public ParamObject?[] enemyParam = Array.Empty<ParamObject?>();

    /// <summary>
    /// Indexed by drop slot, so slot 0 maps to DROP1 and slot 2 to DROP3; the order must follow
    /// Enemy.DropFood.
    /// </summary>
    private static readonly eBookMons[] s_DropBits = [eBookMons.DROP1, eBookMons.DROP2, eBookMons.DROP3];

    public void Init(FoodLabel label, bool book_flag)
    {
        // Hides the whole panel in book mode; outside it an unrecorded food still opens, with this
        // flag masking its places and enemies.
        bool recorded = MBook.Get(label);
        var row = Excel.GetData(label);
        if (book_flag && !recorded)
        {
            Hide();
            return;
        }
        if (row is null)
        {
            Missing($"Food {(int)label}");
            return;
        }
        Show((int)label, GlobalText.GetFoodInfo(row));
        var maps = row.GetMap ?? [];
        // No cell bound is needed here, as SetText ignores a number past the cells. The enemy loop
        // indexes enemyParam directly and therefore checks both lengths.
        for (int i = 0; i < maps.Length; i++) SetPlace(i, maps[i], recorded);
        var enemies = row.GetEnemy ?? [];
        for (int i = 0; i < enemies.Length && i < enemyParam.Length; i++) SetEnemy(enemyParam[i], enemies[i], label, recorded);
    }

    private void SetPlace(int cell, WorldMapLabel map, bool recorded)
    {
        if (!dungeonParam.IsAlive()) return;
        // Three outcomes: NONE says so even for an unrecorded food; the name needs a row, a
        // recorded food and the map point's opening condition to hold; anything else gets question
        // marks.
        var point = map == WorldMapLabel.NONE ? null : Excel.GetData(map);
        if (map == WorldMapLabel.NONE)
            dungeonParam!.SetText(cell, GlobalDefine.NONE_STRING_8, GlobalDefine.FCOLOR_GRAY1);
        else if (point is not null && recorded && MFunc.IfFlagParam(point.PointOpenFlag, point.PointOpenComparisonOperation, point.PointOpenVal))
            dungeonParam!.SetText(cell, GlobalText.GetWorldMapName(point), GlobalDefine.FCOLOR_DEFAULT);
        else
            dungeonParam!.SetText(cell, GlobalDefine.QUESTION_STRING_8, GlobalDefine.FCOLOR_GRAY1);
    }

    private static void SetEnemy(ParamObject? cell, EnemyLabel enemy, FoodLabel food, bool recorded)
    {
        if (!cell.IsAlive()) return;
        // A label that is set but has no row falls through to the masked look, not to the none
        // look, because the test below is on the label.
        var row = enemy == EnemyLabel.NONE ? null : Excel.GetData(enemy);
        if (enemy == EnemyLabel.NONE)
        {
            cell!.SetText(0, "No.---");
            cell.SetText(1, GlobalDefine.NONE_STRING_8, GlobalDefine.FCOLOR_GRAY1);
            cell.SetIcon(0, null);
        }
        else if (row is not null && recorded && IsDropSeen(row, enemy, food))
        {
            cell!.SetText(0, No((int)enemy));
            cell.SetText(1, GlobalText.GetCharacterName(row), GlobalDefine.FCOLOR_DEFAULT);
            cell.SetIcon(0, row.BattleIconName);
        }
        else
        {
            cell!.SetText(0, "No.???");
            cell.SetText(1, GlobalDefine.QUESTION_STRING_8, GlobalDefine.FCOLOR_GRAY1);
            cell.SetIcon(0, GlobalDefine.QUESTION_ICON);
        }
    }

    /// <summary>Whether the player has seen the enemy drop this food from one of the slots that hold it.</summary>
    public static bool IsDropSeen(Enemy row, EnemyLabel enemy, FoodLabel food)
    {
        // A food may sit in several slots, and one recorded slot is enough: for drops A, B, A,
        // asking about A checks DROP1 and then DROP3. A null list gives false, and slots past the
        // third are not examined.
        var drops = row.DropFood ?? [];
        for (int k = 0; k < drops.Length && k < s_DropBits.Length; k++)
            if (drops[k] == food && MBook.Get(enemy, s_DropBits[k])) return true;
        return false;
    }
}
