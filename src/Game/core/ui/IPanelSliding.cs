/// <summary>A panel that says when it is still sliding in or out and takes no touch yet, so a reader of the screen waits for it.</summary>
public interface IPanelSliding
{
    bool IsSliding { get; }
}
