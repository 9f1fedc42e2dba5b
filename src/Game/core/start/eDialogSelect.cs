/// <summary>The answer of a polled yes/no panel.</summary>
public enum eDialogSelect
{
    None = 0,
    No = 1,
    Yes = 2,
}
