/// <summary>What the result panel needs of one cooking: the dish, its stack and grade before, and whether it is new.</summary>
public sealed record CookingResult(RecipeLabel label, int before, int beforeQuality, bool isNew);
