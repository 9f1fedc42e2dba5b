/// <summary>What buying one piece and equipping it came to.</summary>
public enum eTrialBuyResult
{
    Done = 0,
    NoGold = 1,
    Full = 2,
    Refused = 3,
}
