/// <summary>Placed in scenes; it has no behaviour.</summary>
public class UICanvasSetSafeAreaReverse : Behaviour { }
