/// <summary>Whether the system screen opens on its own list or straight on the options.</summary>
public enum eMenuSystemMenuType
{
    Top = 0,
    Option = 1,
}
