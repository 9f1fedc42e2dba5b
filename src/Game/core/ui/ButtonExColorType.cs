/// <summary>
/// Selects which pair of colour arrays ButtonExDoStateTransition applies, the normal or the command
/// one.
/// </summary>
public enum ButtonExColorType
{
    Normal = 0,
    Command = 1,
}
