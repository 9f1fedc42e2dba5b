/// <summary>The event a long press raises.</summary>
public class LongPressCallback : UIEvent { }
