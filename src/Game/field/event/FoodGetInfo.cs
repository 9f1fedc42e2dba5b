/// <summary>One food found at a foraging spot: how many were found and how many the stock kept.</summary>
public sealed record FoodGetInfo(FoodLabel label, bool newFlag, int num, int kept);
