/// <summary>A yes/no panel whose caller polls the answer once it has closed.</summary>
public class FrontDialog : PolledDialog<FrontDialog> { }
