/// <summary>
/// One reward as the item-get popup shows it: its kind and label, the new mark, whether it shows a count, whether
/// the stock already held the limit, and whether the count shows red.
/// </summary>
public sealed record RewardView(ITEM_TYPE type, int id, bool newFlag, bool hasCount, bool over, bool red);
